namespace Velmira;

public sealed partial class GetAllCoinDlg : BaseDlg;
