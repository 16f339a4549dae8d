namespace Velmira;

// TODO(core): the save record's fields that the board's clearing, props, boosters and level end read and write; fold into AppData.
public partial class AppData
{
    public int _wins, _fails, _pointTimes;
    public bool isEffectOn = true;
    public int ExchangeProp = -1, CrossProp = -1, CraneProp = -1;
    public int Rainbow, Blasting, Train;
}
