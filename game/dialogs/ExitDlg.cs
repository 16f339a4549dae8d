namespace Velmira;

/// <summary>A plain dialog with a picture that the hub's developer buttons show on demand.</summary>
public sealed partial class ExitDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    ExitDlg() => id = DlgId.ExitDlg;

    public void ShowImg() => img.SetActive(true);

    public override void OnHide(Action? callback = null)
    {
        img.SetActive(false);
        base.OnHide(callback);
    }

    /// <summary>The dialog's id, read from its object's name; a name that is no dialog's leaves it unset.</summary>
    public static DlgId IdOf(string name)
    {
        if (Enum.TryParse<DlgId>(name, out var found) && Enum.IsDefined(found))
            return found;
        Log.Info("未找到对应的DlgId:" + name);
        return DlgId.NoneDlg;
    }

    void OnBtnListener(Node btn)
    {
        DialogSteps.Click();
        this.CloseAfterClip();
    }
}

/// <summary>A ranking row; nothing fills it yet.</summary>
public sealed record RankInfo(int rankIndex, string id, string nickName, string avatarUrl, string score);

/// <summary>The ranking dialog: it only shows and hides.</summary>
public sealed partial class RankDlg : BaseDlg
{
    RankDlg() => id = DlgId.RankDlg;
}

/// <summary>The notice dialog: it only shows and hides.</summary>
public sealed partial class NoticeDlg : BaseDlg
{
    NoticeDlg() => id = DlgId.NoticeDlg;
}
