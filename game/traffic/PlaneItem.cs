using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>One cell of the traffic board, holding its tiles by role.</summary>
public sealed partial class PlaneItem : Pooled_BehaviorUnit
{
    public int _index;
    public Image _image = null!;
    public CarInfoItem? _son, _fly, _snow, _turn, _grass, _dirObj, _relock;

    /// <summary>Sets the cell up for a new board.</summary>
    public void Info()
    {
        _index = 0;
        _image.Node.SetActive(true);
        (_son, _fly, _snow, _turn, _grass, _dirObj, _relock) = (null, null, null, null, null, null, null);
        _image.Node.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Returns the cell to its pool.</summary>
    public override void restore(bool isPlay) => base.restore(isPlay);

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }
}
