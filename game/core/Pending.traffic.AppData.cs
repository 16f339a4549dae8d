namespace Velmira;

// TODO(core): the save record's fields that the traffic board reads and writes; fold into AppData.
public partial class AppData
{
    static AppData? instance;

    public static AppData Instance
    {
        get => instance ??= new AppData();
        set => instance = value;
    }

    public int eliminateLevel;
    public int _lastPoint;
    public int showPoint;
    public bool isMaxPoint;
    public List<int> pointStars = [];
    public int _Score;
    public int winTimes_100;
    public int failTimes_100;
    public bool isCrane, isExchange, isCross, isEnergy;
}
