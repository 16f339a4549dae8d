namespace Velmira.Rides
{
    /// <summary>A ride's turning part that spins on its own at 100 degrees a second.</summary>
    public sealed partial class Rotate : Component
    {
        const float DegreesPerSecond = 100;

        Vector3 start;
        float y;

        protected override void OnStart() => (start, y) = (Node.LocalAngles, Node.LocalAngles.Y);

        protected override void OnTick()
        {
            y += Clock.Delta * DegreesPerSecond;
            Node.LocalAngles = new Vector3(start.X, y, start.Z);
        }
    }
}

namespace Velmira.Showcase
{
    /// <summary>Turns a model about the vertical while the pointer drags across it, once the press began on it.</summary>
    public sealed partial class Rotate : Component, IPressHandler
    {
        public Node obj = null!;
        public float m_fDeltaX, m_fDeltaY, m_fSpeed = 300;
        public bool isClick;

        protected override void OnActivate() => obj.Angles = Vector3.Zero;

        public void OnPress() => isClick = true;

        public void OnRelease() => isClick = false;

        protected override void OnTick()
        {
            if (!isClick || !Pointer.IsDown)
                return;
            m_fDeltaX = Pointer.Delta.X * Clock.Delta * m_fSpeed;
            m_fDeltaY = Pointer.Delta.Y * Clock.Delta * m_fSpeed;
            obj.Rotation = Maths.Rotation(new Vector3(0, -m_fDeltaX, 0)) * obj.Rotation;
        }
    }
}
