namespace Velmira;

// TODO(levelflow): the result layer of a passed level.
public partial class ResultLayer : BaseLayer;
