namespace Velmira;

public sealed partial class PropShopDlg : BaseDlg;
