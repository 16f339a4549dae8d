namespace Velmira;

// TODO(hub): the hub screen, shown by the screen manager once every screen and dialog is registered.
public partial class MainLayer : BaseLayer;
