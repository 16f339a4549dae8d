/*
 * Runs a row of the diamond store, where indexS decides in nearly every method whether it behaves
 * as the free row or a paid one. InitInfo fills the row once its place is known, Refresh brings
 * the saved counts and purchases onto it, and OnTick swaps the free row between ready and waiting.
 * A tap enters through BuyCallBack, which hands ClaimFree or Bought1 to the store as the callback
 * that pays out. The lasting state lives in AppData; store must be set before a tap, and Refresh
 * and OnTick do nothing until it is.
 */
namespace Velmira;

/// <summary>One row of the diamond store: the free row (index 0) or a paid row with its first-purchase bonus.</summary>
public sealed partial class StoreItem : Component
{
    const int FreeClaims = 5, FreeIcons = 5, PaidIcons = 10;
    const uint CoolDown = 180;

    public int indexS, firstBuyDiaNum;
    public StoreDlg store = null!;

    static AppData AppData => AppData.Instance;

    bool IsFree => indexS == 0;

    public void InitInfo(StoreInfo info, int index)
    {
        indexS = index;
        Node.SetActive(true);
        text_Diamond.Text = firstBuyText.Text = $"{info.Diamond}";
        firstBuyDiaNum = info.Diamond;
        // Price counts hundredths: 499 shows as $4.99 and 450 as $4.5, since "0.##" drops trailing
        // zeros.
        text_Price.Text = info.Price != 0 ? $"${info.Price / 100m:0.##}" : FreePrice();
        foreach (var free in new[] { freeImage1, freeImage2, imageFree })
            free.SetActive(IsFree);
        imageBuy.SetActive(!IsFree);
        freeDian.SetActive(IsFree);
        firstBuy.SetActive(false);
        // Rows past the last picture reuse it; list_Sprite needs at least one entry, or Clamp
        // throws.
        image_Diamond.Sprite = list_Sprite[Math.Clamp(index, 0, list_Sprite.Length - 1)];
        Refresh();
    }

    static string FreePrice() => $"{UIManager.Instance.FreshLuange("免费") ?? "免费"}({AppData.dayGiftNum}/{FreeClaims})";

    protected override void OnActivate() => Refresh();

    void Refresh()
    {
        if (store is null)
            return;
        if (IsFree)
        {
            text_Price.Text = FreePrice();
            num.Text = $"{AppData.dayGiftNum}";
            nextDay.SetActive(AppData.dayGiftNum <= 0);
        }
        else
            firstBuy.SetActive(!Bought);
    }

    /// <summary>
    /// Paid row 1 uses slot 0. A slot beyond the list's end reads as not bought, and the free row
    /// must not ask.
    /// </summary>
    bool Bought => indexS - 1 < AppData.firstBuyStore.Count && AppData.firstBuyStore[indexS - 1];

    static uint Now => Utils.GetDateTime(Clock.Now);

    static bool Ready => AppData.lastGiftTime == 0 || unchecked(Now - AppData.lastGiftTime) >= CoolDown;

    protected override void OnTick()
    {
        if (!IsFree || store is null)
            return;
        bool ready = Ready;
        // The grey wait stands over the button in place of its "free" words.
        imageFreeHui.SetActive(!ready);
        text_Price.Node.SetActive(ready);
        freeDi.SetActive(!ready);
        freeDian.SetActive(ready);
        // With the last claim at 1000 and Now at 1050, this shows 180 - 50 = 130s.
        if (!ready)
            freeTime.Text = $"{unchecked(CoolDown - (Now - AppData.lastGiftTime))}s";
    }

    public void OnBtnListerner(Action? callback) => callback?.Invoke();

    public void BuyCallBack()
    {
        DialogSteps.Click();
        if (IsFree)
            store.Claim(ClaimFree);
        else
            store.Pay($"{indexS}", Bought1);
    }

    void ClaimFree()
    {
        // BuyCallBack passes a tap on whatever the row displays, so count and cooldown are both
        // checked here.
        if (AppData.dayGiftNum <= 0)
        {
            DialogSteps.Toast("明天再来");
            return;
        }
        if (!Ready)
        {
            DialogSteps.Toast("冷却时间未到");
            return;
        }
        AppData.dayGiftNum--;
        AppData.lastGiftTime = Now;
        num.Text = $"{AppData.dayGiftNum}";
        // The amount is read back from the label, which must therefore hold plain digits only.
        store.CreditDiamonds(int.Parse(text_Diamond.Text ?? "0"), FreeIcons, null);
        store.Done("领取成功");
        nextDay.SetActive(AppData.dayGiftNum <= 0);
    }

    // The first purchase of each paid row gives its diamonds twice.
    void Bought1()
    {
        int slot = indexS - 1;
        // Padding with false lets rows be bought in any order: buying row 3 first fills slots 0 to
        // 2.
        while (AppData.firstBuyStore.Count <= slot)
            AppData.firstBuyStore.Add(false);
        // Read before the next line marks the slot, otherwise no purchase would count as the
        // first.
        bool first = !AppData.firstBuyStore[slot];
        AppData.firstBuyStore[slot] = true;
        int bonus = first ? firstBuyDiaNum : 0;
        store.CreditDiamonds(int.Parse(text_Diamond.Text ?? "0"), PaidIcons, bonus > 0 ? () => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(bonus) : null);
        store.Done("购买成功");
    }
}
