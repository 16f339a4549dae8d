namespace Velmira;

/// <summary>The reward item codes that the sign-in, the packs, the draw and the gift box share: their pictures and what each gives.</summary>
public static class Rewards
{
    public const int Gold = 0, Diamonds = 1, Rainbow = 2, Blasting = 3, Train = 4, Crane = 5, Cross = 6, Exchange = 7, ParkExp = 8, Unlimited = 9, TakeSelf = 10, AddFive = 11;

    // Where each code's picture stands in the screen manager's new icon list.
    static readonly int[] IconIndex = [9, 10, 0, 1, 2, 3, 4, 5, 11, 8, 6, 7];

    /// <summary>The picture of a code, or null for a code that has none.</summary>
    public static Sprite? Icon(int code) => code >= 0 && code < IconIndex.Length ? UIManager.Instance.newIconList[IconIndex[code]] : null;

    static AppData AppData => AppData.Instance;

    /// <summary>Gives n of a code; an unknown code gives nothing.</summary>
    public static void Grant(int code, int n)
    {
        switch (code)
        {
            case Gold: MainLayer.Instance.refreshUiHandler_Gold?.Invoke(n); break;
            case Diamonds: MainLayer.Instance.refreshUiHandler_Dia?.Invoke(n); break;
            case Rainbow: AppData.Rainbow += n; break;
            case Blasting: AppData.Blasting += n; break;
            case Train: AppData.Train += n; break;
            case Crane: AppData.GainProp(ref AppData.CraneProp, n); break;
            case Cross: AppData.GainProp(ref AppData.CrossProp, n); break;
            case Exchange: AppData.GainProp(ref AppData.ExchangeProp, n); break;
            case ParkExp: MainLayer.Instance.refreshUiHandler_ParkLevel?.Invoke(n); break;
            case Unlimited: MainEnegy.Instance.EnegyManage(n, true); break;
            case TakeSelf: AppData._takeSelfNum += n; break;
            case AddFive: AppData._add5Num += n; break;
        }
    }

    /// <summary>Splits a list of whole numbers; a part that is not one counts as 0.</summary>
    public static int[] Numbers(string text, char separator) =>
        [.. text.Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(part => int.TryParse(part.Trim(), out int n) ? n : 0)];
}

/// <summary>
/// Credits whose price or flag is already taken while their reward is still in flight. Each runs once: when its flight
/// lands, or, if the game quits first, just before the last save.
/// </summary>
public static class Credits
{
    static readonly List<Action> Due = [];

    /// <summary>The credit as an action that pays at most once.</summary>
    public static Action Once(Action credit)
    {
        bool paid = false;
        Action pay = null!;
        pay = () =>
        {
            if (paid)
                return;
            paid = true;
            Due.Remove(pay);
            credit();
        };
        // A game that ends without quitting leaves nothing for the next one.
        if (Due.Count == 0)
            Stage.AtEnd(Due.Clear);
        Due.Add(pay);
        return pay;
    }

    public static int Pending => Due.Count;

    /// <summary>Pays every credit still in flight, and those that paying them brings, such as a level-up's coins.</summary>
    public static void Settle()
    {
        const int Rounds = 4;
        for (int round = 0; round < Rounds && Due.Count > 0; round++)
            foreach (var pay in Due.ToArray())
                pay();
    }
}

/// <summary>Pays the rewards still in flight when the game quits, and saves again if it did.</summary>
public sealed partial class CreditSettler : Component
{
    protected override void OnQuit()
    {
        if (Credits.Pending == 0)
            return;
        Credits.Settle();
        AppData.Instance.SaveData();
    }
}

/// <summary>Puts the settler among the managers.</summary>
public sealed class CreditSettlerContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.Manager;

    public ISceneItem Build(SceneSettings settings) => new Node(nameof(CreditSettler)).Add(new CreditSettler());
}
