namespace Velmira;

public sealed partial class JumpUI
{
    static readonly string[] AmbulanceCards = ["0", "1", "2", "3", "4", "5", "6"];

    /// <summary>The curtain over the whole canvas, closed by "QuitJumpUI" and opened by "BackJumpUI".</summary>
    public static Node Build()
    {
        var curtain = new JumpUI
        {
            bgSprites = [FlowArt.Sprite("levelflow/curtain-fly"), .. new[] { "fly", "train", "snow", "repair", "grass" }.Select(task => FlowArt.Sprite($"levelflow/curtain-{task}"))],
            bgRandoms = [.. AmbulanceCards.Select(i => FlowArt.Sprite($"levelflow/curtain-ambulance-{i}"))],
            parking = FlowArt.Sprite("levelflow/curtain-parking"),
        };
        var card = Screen("Card").Add(new Image(curtain.bgRandoms[0]));
        curtain.bg = card;
        return Screen("JumpUI", Blocker("Block"), card)
            .Having(curtain)
            .Having(new ClipPlayer(
                // A closing curtain takes the taps; an opening one lets them through to the screen it uncovers.
                new Clip("QuitJumpUI", 0.5f).Eased(Ease.OutCubic).Move("Card", (0, 0, Canvas.Height, 0), (0.5f, 0, 0, 0)).Show("Block", (0, true)),
                new Clip("BackJumpUI", 0.5f).Eased(Ease.InCubic).Move("Card", (0, 0, 0, 0), (0.5f, 0, Canvas.Height, 0)).Show("Block", (0, false))))
            .Hidden();
    }
}
