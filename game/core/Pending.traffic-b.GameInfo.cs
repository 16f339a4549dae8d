namespace Velmira;

// TODO(core): the board's art references for score digits and helicopters; fold into GameInfo.
public partial class GameInfo
{
    /// <summary>Digit pictures 0 to 9 by popup colour.</summary>
    public List<DirSprite> _scoreList = [];

    /// <summary>The aircraft that fly to lifted helicopter squares, each with three children, and where they appear.</summary>
    public Node? AirPlane_Normal, AirPlane_Difficult, air_startPos;
}
