namespace Velmira;

/// <summary>Chains the states of the car in the level screen's task card; its clips call these from their events.</summary>
public sealed partial class TakeCarAnimaControl : Component
{
    public void TakeCar() => Play("che_01");

    public void PauseCar() => Play("che_02");

    public void IdleCar() => Play("che_03");

    public void BackCar() => Play("che_04");

    static void Play(string state) => PlaneCreate.Instance?.tipAnima?.Play(state);
}
