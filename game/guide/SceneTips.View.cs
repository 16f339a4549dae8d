/*
 * Builds the tip hidden, as a backdrop that is itself a button and a panel where two groups, one
 * for missing coins and one for a locked level, share the same place. The parts that change later
 * go into the tip's fields as the tree is put together, so Init needs a tip that has been through
 * here.
 */
namespace Velmira;

public sealed partial class SceneTips
{
    public static SceneTips Build()
    {
        var tip = new SceneTips { id = DlgId.SceneTips };
        // Both buttons share one handler, which tells them apart by these node names.
        var backdrop = Ui.Backdrop("BlackBg").AsButton("BlackBg", tip.OnBtnListerner);
        backdrop.Sinks = false;
        Ui.Screen(nameof(SceneTips),
            backdrop,
            Ui.Panel(560, 540, Tone.Orange).With(
                Ui.Ribbon("温馨提示", Tone.Orange, 420).At(0, 257),
                tip.typeUnlockObj = Ui.Group("typeUnlockObj",
                    Ui.Icon("coin", 150).At(0, 85).Playing(Motion.Breathe(0.05f)),
                    Ui.Words("金币还差", 32, 420).At(0, -30),
                    tip.coin_Text = Ui.Value("0", 44, 300).Outlined(Tone.Yellow).At(0, -82)),
                tip.typelockObj = Ui.Group("typelockObj",
                    Ui.Icon("lock", 140).At(0, 85).Playing(Motion.Sway(6)),
                    Ui.Words("再闯过几关就能解锁", 32, 460).At(0, -30),
                    tip.level_Text = Ui.Value("0", 44, 300).Outlined(Tone.Violet).At(0, -82)).Hidden(),
                tip.Button_Show = Ui.Button("Button_Show", "去闯一关", Tone.Green, tip.OnBtnListerner, 280, 90).At(0, -180).Node))
            .Having(tip).Hidden();
        return tip;
    }
}
