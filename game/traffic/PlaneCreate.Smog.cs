namespace Velmira;

// Two rules of the end of a turn: smog spreads unless some was cleared, and free helicopter squares are lifted.
public sealed partial class PlaneCreate
{
    const int HeliPoints = 375;
    const float HeliFlight = 1.5f, SquareCentre = 35;

    /// <summary>One smog spreads to a free neighbouring cell, unless a smog was cleared since the last check.</summary>
    public void CheckSmog()
    {
        if (isDesSmog)
        {
            isDesSmog = false;
            return;
        }
        _smogList = UpsetList(_smogList);
        UpSmog(_smogList);
    }

    /// <summary>The tiles of a list in random order, as a new list.</summary>
    public List<CarInfoItem> UpsetList(List<CarInfoItem> _infos)
    {
        var copy = _infos.ToList();
        List<CarInfoItem> shuffled = [];
        for (int n = _infos.Count; n > 0; n--)
        {
            int pick = Rng.Int(0, copy.Count);
            shuffled.Add(copy[pick]);
            copy.RemoveAt(pick);
        }
        return shuffled;
    }

    /// <summary>Spreads the first smog of the list that has a free neighbour: above, below, left, then right.</summary>
    public void UpSmog(List<CarInfoItem> smogs)
    {
        int rows = GameInfo.Map.GetLength(0), cols = GameInfo.Map.GetLength(1);
        foreach (var smog in smogs)
        {
            int x = smog._x, y = smog._y;
            (int, int)[] around = [(Math.Max(x - 1, 0), y), (Math.Min(x + 1, rows - 1), y), (x, Math.Max(y - 1, 0)), (x, Math.Min(y + 1, cols - 1))];
            foreach (var (r, c) in around)
            {
                (_maxIndex, _smogInfo, _flyInfo) = (r == x ? c : r, planes[r, c]._son, planes[r, c]._fly);
                bool free = _smogInfo is null or { _passType: PassType.Yes };
                free &= _flyInfo is null or { isPass: true };
                if (free && GameInfo.Map[r, c] != -1)
                {
                    SetOneSmog(r, c);
                    return;
                }
            }
        }
    }

    /// <summary>Brings a pooled smog's cloud back as it stood before it last blew away.</summary>
    static void ShowCloud(CarInfoItem smog)
    {
        if (smog.Node.TryFind(SmogCloud) is not { } cloud)
            return;
        TileClips.Rest(cloud);
        cloud.LocalPosition = Vector3.Zero;
    }

    /// <summary>A new smog tile at board cell [<paramref name="_x"/>, <paramref name="_y"/>], rolling in.</summary>
    public void SetOneSmog(int _x, int _y)
    {
        PlaySound(SoundId.Smog_on);
        var smog = Take(SmogTemplate);
        (smog.trafficType, smog._passType, smog._dir) = (TrafficType.Smog, PassType.No, Dir.None);
        smog.rect.Size = new Vector2(70, 65);
        smog._skin?.Sprite = _gameInfo._smogSprite;
        smog._skin?.Node.SetActive(false);
        ShowCloud(smog);
        smog.Node.SetParent(parent4, keepWorld: false);
        SetInfo(_x, _y, smog);
        smog.Node.LocalScale = new Vector3(0.2f);
        smog.Node.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        RescanAll();
        SortByRow();
    }

    /// <summary>Lifts every helicopter square whose four cells are free; false once the last square has been lifted.</summary>
    public bool CheckFly()
    {
        _isTwo = false;
        for (int i = 0; i < allCars.Count; i++)
        {
            var anchor = allCars[i];
            if (anchor.trafficType != TrafficType.Fly || anchor.flyItemList.Count == 0)
                continue;
            _ispass = false;
            foreach (var part in anchor.flyItemList)
                if (Blocks(part))
                {
                    _ispass = true;
                    break;
                }
            _ispass |= Blocks(anchor);
            if (_ispass)
                continue;

            foreach (var part in anchor.flyItemList)
                part.isPass = false;
            anchor.isPass = false;
            SendHelicopter(anchor);
            _isTwo = true;
            allCars.RemoveAt(i--);
            _Fly--;
            GameLayer._instance?.SetData(_Fly);
            if (_Fly <= 0)
                return false;
        }
        return true;
    }

    bool Blocks(CarInfoItem part) => planes[part._x, part._y]._son is { _passType: PassType.No };

    void SendHelicopter(CarInfoItem anchor)
    {
        var template = _difficulty == "Difficult" ? _gameInfo.AirPlane_Difficult : _gameInfo.AirPlane_Normal;
        if (template is null)
            return;
        var aircraft = parent5.Append(template.CopyDetached());
        aircraft.Children[0].SetActive(false);
        aircraft.Children[1].SetActive(true);
        aircraft.Children[2].SetActive(true);
        aircraft.AnchoredPosition = _gameInfo.air_startPos?.AnchoredPosition ?? Vector2.Zero;
        aircraft.LocalScale = Vector3.One;
        _gameInfo.airPlanes.Add(aircraft);
        PlaySound(SoundId.Heli);
        var centre = anchor.Node.AnchoredPosition + new Vector2(SquareCentre, SquareCentre);
        aircraft.MoveAnchoredTo(centre, HeliFlight).Eased(Ease.InSine).OnDone(() =>
        {
            AddPoints(HeliPoints, aircraft.Position);
            aircraft.Children[0].SetActive(true);
            aircraft.Children[1].SetActive(false);
            aircraft.Children[2].SetActive(false);
        });
    }
}
