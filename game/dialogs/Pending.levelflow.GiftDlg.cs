namespace Velmira;

// TODO(dialogs): only its type, so that the hub can ask for it; the dialog itself comes with its own screens.
public sealed partial class GiftDlg : BaseDlg;
