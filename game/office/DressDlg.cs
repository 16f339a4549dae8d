/*
 * Shows the outfits of the Officer given to OnShow and lets the player preview and wear one.
 * OnShow reads the staff member's config row into the fields, then ShowInfo fills the prebuilt
 * rows from them. Picking a row only sets _curIndex and changes the mesh; the save is written when
 * DressBtn is pressed. Buttons arrive at OnBtnListener and are told apart by node name.
 */
namespace Velmira;

/// <summary>The outfit list of one staff member, reached from the staff card: outfits open by level and are chosen in place.</summary>
public sealed partial class DressDlg : BaseDlg
{
    DressDlg() { }

    public PeopleInfoConfig peopleInfoConfig = null!;
    public int _dressNum;
    public List<int> _dressLockLV = [];
    public Officer officer = null!;
    public int _curIndex;
    public List<DressInfo> curDressInfos = [];

    static AppData Save => AppData.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        if (param is not Officer staff)
            return;
        officer = staff;
        OfficeControl._instance.ShowInfo(officer);
        peopleInfoConfig = ConfigManager.Instance.peopleInfoConfig;
        // Config rows count staff from 1 while _id counts from 0, so staff 0 asks for 1. With no
        // row the count is 0 and each outfit row is hidden.
        var row = peopleInfoConfig.GetPeopleInfo(officer._id + 1, officer._lv);
        (_dressNum, _dressLockLV) = (row?.dressNum ?? 0, [.. row?.dressLockLV ?? []]);
        // Another staff member's choice must not carry over: the choice starts on what this one wears.
        _curIndex = Save.peopleDressIndex[officer._id];
        // Despite its name, "QuitDressDlg" is the clip Build gives the pop-in motion;
        // "BackDressDlg" is the pop-out that Close plays.
        anima.Restart("QuitDressDlg");
        ShowInfo(officer);
    }

    public void ShowInfo(Officer staff)
    {
        var row = peopleInfoConfig.GetPeopleInfo(staff._id + 1, staff._lv);
        // Take stops at the rows that exist, so a larger _dressNum does not run past the list.
        curDressInfos = [.. dressInfos.Take(_dressNum)];
        for (int i = 0; i < dressInfos.Count; i++)
            dressInfos[i].Node.SetActive(i < _dressNum);
        int worn = Save.peopleDressIndex[staff._id];
        for (int i = 0; i < curDressInfos.Count; i++)
        {
            var item = curDressInfos[i];
            item._index = i;
            item._name.Text = row?.dressName.ElementAtOrDefault(i) is { } name ? UIManager.Instance.FreshLuange(name) ?? name : "";
            item._dress.Sprite = Assets.Sprite($"office/dress-{staff._id}-{i}");
            // Choose still holds the action of the previous refresh here; a change event would run
            // it for the staff member shown before.
            item.toggle.SetSilently(i == worn);
            item.curDress.SetActive(i == worn);
            // An outfit set to level 5 is locked at 4 and open at 5. A missing entry reads as 0,
            // which leaves the outfit open, so a locked outfit has an entry to index for its
            // label.
            bool locked = staff._lv < _dressLockLV.ElementAtOrDefault(i);
            item._lock.SetActive(locked);
            item.toggle.Interactable = !locked;
            item._lockCondition.Text = locked ? (UIManager.Instance.FreshLuange("角色{0}级解锁") ?? "角色{0}级解锁").Replace("{0}", $"{_dressLockLV[i]}") : "";
            item.Choose = null;
            if (!locked)
            {
                // The loop variable is shared by the lambdas made in a for loop; without this copy
                // each row would choose the index the loop ended on.
                int index = i;
                item.Choose = () =>
                {
                    _curIndex = index;
                    OfficeControl._instance.ChangeMesh(OfficeControl.PartName(staff._id, index), staff._id, true);
                };
            }
        }
    }

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (button.Name)
        {
            case "DressBtn":
                // Only an outfit open at this level can be worn.
                if (_curIndex < curDressInfos.Count && !curDressInfos[_curIndex]._lock.ActiveSelf)
                    Save.peopleDressIndex[officer._id] = _curIndex;
                // The ticks are read back from the save, so a refused choice leaves them where
                // they were.
                foreach (var item in curDressInfos)
                    item.curDress.SetActive(item._index == Save.peopleDressIndex[officer._id]);
                break;
            case "UpBtn":
                Close(() => UIManager.Instance.ShowDlg<UpPeopleDlg>(officer));
                break;
            case "CloseBtn":
                Close(null);
                break;
        }
    }

    /// <summary>
    /// The follow-up runs before OnHide, both inside the callback handed to Leave.
    /// </summary>
    void Close(Action? then)
    {
        UIManager.Instance.Leave(this, anima, "BackDressDlg", () =>
        {
            then?.Invoke();
            OnHide();
        });
    }
}

/// <summary>One outfit of the outfit list.</summary>
public sealed partial class DressInfo : Component
{
    public int _index;
    public Label _name = null!, _lockCondition = null!;
    public Image _dress = null!;
    public Node _lock = null!, curDress = null!;
    public Toggle toggle = null!;
    /// <summary>
    /// Null while the outfit is locked; otherwise replaced by each ShowInfo.
    /// </summary>
    public Action? Choose;
}
