namespace Velmira;

// TODO(parking): the parking level screen's type, so that the loading layer can show it.
public sealed partial class ParkingLayer : BaseLayer;
