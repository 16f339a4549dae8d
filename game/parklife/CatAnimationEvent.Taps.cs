namespace Velmira;

// A cat's answers to the player's taps and to meeting its partner.
public sealed partial class CatAnimationEvent
{
    const float BalloonHeight = 20, BalloonRise = 8, BalloonLetGo = 1.5f, GreetingPause = 10;
    const int EmojiCount = 4;

    /// <summary>A tapped free cat stops, turns to the camera, waves and shows one of four faces. A running cat ignores the tap.</summary>
    public void Interaction(Node tapped)
    {
        if (!Click || animator.GetFlag(CatFlags.Run) || tapped.TryGet<CatAnimationEvent>() is not { } other)
            return;
        other.Walker.Speed = 0;
        other.Walker.FollowsRotation = false;
        tapped.Angles = new Vector3(0, CameraFacing, 0);
        int face = LifeRng.Int(1, EmojiCount + 1);
        other.animator.SetFlag(CatFlags.Wave, false);
        target = tapped;
        if (UIManager.Instance.emjoyBubble is { } template && UIManager.Instance.emjoyParent is { } parent)
        {
            Emjo = template.Copy(parent);
            Emjo.Find($"{face}").SetActive(true);
            Emjo.SetActive(true);
        }
        Click = false;
    }

    /// <summary>A tapped balloon holder lets its balloon float away and watches it go.</summary>
    public void PutBalloon()
    {
        isQiqiu = false;
        animator.SetFlag(CatFlags.Stand, true);
        Walker.Speed = 0;
        Walker.FollowsRotation = false;
        Node.Angles = new Vector3(0, CameraFacing, 0);
        if (balloonTarget.Exists())
        {
            var balloon = balloonTarget;
            balloon.MoveLocalYTo(BalloonHeight, BalloonRise).Eased(Ease.Linear).OnDone(() =>
            {
                balloon.SetActive(false);
                balloon.LocalPosition = Vector3.Zero;
            });
        }
        Later(BalloonLetGo, () =>
        {
            animator.SetFlag(CatFlags.Balloon, false);
            animator.SetFlag(CatFlags.Stand, false);
            reback();
        });
    }

    /// <summary>Meeting its partner, a free cat stops, and both turn to each other and wave.</summary>
    protected override void OnContactEnter(Collider other)
    {
        var partner = other.Node;
        if (partner.Tag != LifeLayers.CatTag || partner != colliderTarget || !Click || !isCollider
            || partner.TryGet<CatAnimationEvent>() is not { } them)
            return;
        Click = false;
        isCollider = false;
        foreach (var (cat, facing) in new[] { (this, partner), (them, Node) })
        {
            cat.Walker.Speed = 0;
            cat.Walker.FollowsRotation = false;
            cat.Node.Face(facing.Position);
            cat.animator.SetFlag(CatFlags.Wave, false);
        }
        Later(GreetingPause, () => isCollider = true);
    }
}
