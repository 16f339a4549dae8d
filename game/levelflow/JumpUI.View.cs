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
                // The curtain takes every tap for as long as it is shown, opening as well as closing: a tap on the screen it
                // uncovers would act on a screen that is not ready yet.
                new Clip("QuitJumpUI", 0.5f).Eased(Ease.OutCubic).Move("Card", (0, 0, Canvas.Height, 0), (0.5f, 0, 0, 0)).Show("Block", (0, true)),
                new Clip("BackJumpUI", 0.5f).Eased(Ease.InCubic).Move("Card", (0, 0, 0, 0), (0.5f, 0, Canvas.Height, 0)).Show("Block", (0, true))))
            .Hidden();
    }
}
