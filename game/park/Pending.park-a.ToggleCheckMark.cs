namespace Velmira;

// TODO(park-b): a tab of the building shop, whose lock tip a touch that ends on it asks for.
public sealed partial class ToggleCheckMark : Component;
