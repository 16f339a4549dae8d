namespace Velmira;

// TODO(levelflow): the level screen's type, so that the loading layer can show it.
public sealed partial class GameLayer : BaseLayer;
