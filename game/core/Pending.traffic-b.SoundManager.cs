namespace Velmira;

// TODO(core): the looping sound objects that the board switches on and off; fold into SoundManager.
public partial class SoundManager
{
    /// <summary>The running train, the spiral of cars at a pass, and the cars dropping in at a board's start.</summary>
    public Node? TrainMove, CarResult, CarComein;
}
