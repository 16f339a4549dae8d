namespace Velmira;

/// <summary>Called by a lock cover's unlock clip: the unlock sparkle bursts where the cover stands.</summary>
public sealed partial class PropLockAnimaEvent : Component
{
    const int UnlockSparkle = 5;

    public void TakeEffect() => UI_EffectPool._instance?.CreateOne(Node.Position, UnlockSparkle, false);
}
