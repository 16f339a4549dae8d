/*
 * Keeps the parking screen's shared state: either pay callback raises isTimes, and HitGranny
 * lowers it when the level is lost.
 */
namespace Velmira;

// TODO(parking): the parking level screen.
public sealed partial class ParkingLayer : BaseLayer
{
    /// <summary>
    /// Can be null, so callers such as CarOut check before use.
    /// </summary>
    public static ParkingLayer? _instance;

    public bool isTimes;
    public MainDiamond? mainDiamond;

    public void RefreshPropNum() { }

    public void PayTakeSelfCallback() => isTimes = true;

    public void PayAdd5Callback() => isTimes = true;
}

// TODO(parking)
public sealed partial class PlayerControl
{
    public static PlayerControl Instance = new();

    public void Init() { }
}
