namespace Velmira;

// TODO(core)
public sealed partial class UnitPool;
