namespace Velmira;

/// <summary>The first screen: an illustration, the logo of the saved language and a percentage while the main scene loads.</summary>
/// <remarks>The counter rises one step a frame whatever the loading takes, so the splash shows for at least 100 frames;
/// the text stops at 99 %, on the frame on which the main scene is allowed to take over.</remarks>
public sealed partial class SplashLayer : BaseLayer
{
    public const int FullProgress = 100;

    public Slider loadSlider = null!;
    public Label loadSliderText = null!;
    public int displayProgress;
    public int toProgress;

    /// <summary>Makes the main scene; called once, when the splash lets it take over.</summary>
    public Func<Node>? mainScene;

    bool allowed;

    protected override void OnStart() => Run(Loading());

    IEnumerator Loading()
    {
        toProgress = FullProgress;
        while (true)
        {
            if (displayProgress >= toProgress)
            {
                AllowActivation();
                yield break;
            }
            displayProgress++;
            if (displayProgress < FullProgress)
            {
                loadSliderText.Text = $"{displayProgress}%";
            }
            else
            {
                AllowActivation();
                loadSliderText.Text = $"{FullProgress - 1}%";
            }
            loadSlider.Value = (float)displayProgress / FullProgress;
            yield return null;
        }
    }

    void AllowActivation()
    {
        if (allowed || mainScene is null)
            return;
        allowed = true;
        Stage.ChangeScene(mainScene);
    }
}
