/*
 * Builds two badges for the hub and keeps their look in step with the save. OfficeBadgeContent
 * adds only an empty group with a hook; when the hook starts, it hangs both badges on their
 * buttons, stores them in UIManager and asks MainLayer to show them. Each badge starts hidden, and
 * its CheckType reads AppData, picks a tip and switches the nodes to match. Nothing here watches
 * the save, so CheckType has to be called again after a change.
 */
namespace Velmira;

/// <summary>The hub office button's badge: someone to hire, a reward to collect, or someone idle.</summary>
public sealed partial class OfficeTips : Component
{
    public enum Tip
    {
        sign,
        reward,
        free,
        none,
    }

    public Tip officeTip = Tip.none;
    public int signNum, rewardNum, freeNum;
    public Node New = null!, Free = null!, reward = null!, animaObj = null!;
    public ClipPlayer anima = null!;

    public void CheckType()
    {
        // Without this reset, the counts would add up from one check to the next.
        clear();
        foreach (var state in AppData.Instance.peopleWorkTypes)
        {
            // The state names mislead: CanLock counts as someone to hire, and Locked as someone
            // hired and idle. Working and Choose count for nothing.
            if (state == WorkType.CanLock)
                signNum++;
            else if (state == WorkType.GetReward)
                rewardNum++;
            else if (state == WorkType.Locked)
                freeNum++;
        }
        // One badge shows at a time, hiring before rewards before idleness: with one reward and
        // two idle cats, the tip is reward.
        officeTip = signNum > 0 ? Tip.sign : rewardNum > 0 ? Tip.reward : freeNum > 0 ? Tip.free : Tip.none;
        ActiveType(officeTip);
    }

    public void ActiveType(Tip tip)
    {
        // The container is switched on before the pulse restarts, since the clip player sits on
        // it.
        animaObj.SetActive(tip != Tip.none);
        New.SetActive(tip == Tip.sign);
        reward.SetActive(tip == Tip.reward);
        Free.SetActive(tip == Tip.free);
        if (tip != Tip.none)
            anima.Restart("OfficeIconAnim");
    }

    public void clear() => (signNum, rewardNum, freeNum) = (0, 0, 0);

    /// <summary>The badge, to hang on the hub's office button.</summary>
    public static Node Build()
    {
        var tips = new OfficeTips();
        var node = Ui.Group("OfficeTips").At(34, 34).Having(tips);
        tips.animaObj = node.Append(Ui.Group("Badge",
            tips.New = Ui.Shade(84, 40).Named("New").With(Ui.Words("招募", 22, 76).Outlined()).Node,
            tips.reward = Ui.Icon("gift", 46).Named("reward").Node,
            tips.Free = Ui.Shade(84, 40).Named("Free").With(Ui.Words("空闲", 22, 76).Outlined()).Node));
        tips.anima = tips.animaObj.Add(new ClipPlayer(FlowArt.Pulsing(new Clip("OfficeIconAnim", 1.2f, loops: true), 0.1f)));
        tips.animaObj.SetActive(false);
        return node;
    }
}

/// <summary>The hub wardrobe button's badge: a new outfit can be worn.</summary>
public sealed partial class DressTips : Component
{
    public enum Tip
    {
        dress,
        none,
    }

    public Tip dressTip = Tip.none;
    public Node Target = null!;
    public ClipPlayer anima = null!;

    public void CheckType()
    {
        // The flag is only read here, so the badge returns on each check until isNewDress is
        // cleared elsewhere.
        dressTip = AppData.Instance.isNewDress ? Tip.dress : Tip.none;
        PlayAnima();
    }

    public void PlayAnima()
    {
        Target.SetActive(dressTip == Tip.dress);
        if (dressTip == Tip.dress)
            anima.Restart("OfficeIconAnim");
    }

    public static Node Build()
    {
        var tips = new DressTips();
        var node = Ui.Group("DressTips").At(34, 34).Having(tips);
        tips.Target = node.Append(Ui.Shade(84, 40).Named("New").With(Ui.Words("新衣服", 22, 76).Outlined()).Node);
        tips.anima = tips.Target.Add(new ClipPlayer(FlowArt.Pulsing(new Clip("OfficeIconAnim", 1.2f, loops: true), 0.1f)));
        tips.Target.SetActive(false);
        return node;
    }
}

/// <summary>Hangs the office badges on the hub's office and wardrobe buttons once the hub stands.</summary>
public sealed class OfficeBadgeContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings) => Ui.Group("OfficeBadges").Having(new OfficeBadgeHook());
}

sealed class OfficeBadgeHook : Component
{
    protected override void OnStart()
    {
        // With no hub there is no button to hang on, and UIManager's two badge fields are left
        // untouched.
        if (!MainLayer.Instance.Exists())
            return;
        var ui = UIManager.Instance;
        ui.officeBubbleScene = MainLayer.Instance.btn_Office.Append(OfficeTips.Build());
        ui.dressBubbleScene = MainLayer.Instance.btn_Dress.Append(DressTips.Build());
        // Comes last, once both badges are in place and stored.
        MainLayer.Instance.ShowOfficeBubble();
    }
}
