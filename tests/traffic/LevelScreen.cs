namespace Velmira.Tests.Traffic;

// TODO(traffic): these tests ran on a stand-in level screen. With the real one in the scene, the lessons cover the board
// until a player reads them, a pass hands over to the result screen, and the start draws differently, so the recorded wins
// must be recorded again. Walk them through the real screens and take the skip off.
static class LevelScreen
{
    public const string Pending = "waits for the walk through the real level screen";
}
