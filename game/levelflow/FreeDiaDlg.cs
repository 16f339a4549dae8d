namespace Velmira;

public sealed partial class FreeDiaDlg : BaseDlg;
