/*
 * Runs the hint's routine on a board with six gates and reads their sprites just after the start
 * and again after the end.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The idle hint flashes every gate once, in gate order, and leaves each as it was at rest.</summary>
public sealed class HintTests
{
    [Fact]
    public void Every_gate_flashes_once_and_ends_dark_at_full_opacity_and_its_own_size()
    {
        using var table = Of(Level([[-1, 5, 5, -1], [8, 0, 0, 6], [-1, 7, 7, -1]])).Started();
        var board = table.Board;
        var gates = board.createCars;
        // Makes the first gate half transparent, so that only a hint that restores the opacity
        // passes.
        gates[0]._skin!.Color = Color.White.WithAlpha(0.5f);
        board.Run(board.IEDirAnima());
        table.Ticks(2);
        Assert.Same(GameInfo.Instance.Arrow_Light, gates[0]._skin!.Sprite);
        Assert.Same(GameInfo.Instance.Arrow_Dark, gates[^1]._skin!.Sprite);
        // Six gates give 42 ticks, enough for the last flash to fade.
        table.Ticks(gates.Count * 2 + 30);
        Assert.All(gates, gate =>
        {
            Assert.Same(GameInfo.Instance.Arrow_Dark, gate._skin!.Sprite);
            Assert.Equal(Color.White, gate._skin.Color);
            Assert.Equal(Vector3.One, gate.Node.LocalScale);
        });
    }
}
