namespace Velmira;

// TODO(core): the pictures of the two energy props and the cars, until the board's art lands.
public sealed partial class GameInfo
{
    public Sprite crossSprite => Assets.Sprite("icons/cross");

    public Sprite boomSprite => Assets.Sprite("icons/blasting");

    public List<DirSprite> carSprites = [];

    /// <summary>The cell codes of the level being played; its lengths are the board's rows and columns.</summary>
    public int[,] Map = new int[9, 9];
}
