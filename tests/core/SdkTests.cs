/*
 * Checks the requests SDKControl sends through JavaBridge.Current and the answers it passes back
 * to callers. With the desktop bridge, advertisements and purchases appear as cards that the test
 * waits for and taps. With Wire in its place nothing answers, so the test reads the recorded calls
 * or calls OnAdCallBack itself. The bridge is shared by the whole process, so a test that replaces
 * it puts a new desktop bridge back in finally.
 */
using Velmira.Desktop;
using Velmira.SDKs;

namespace Velmira.Tests;

public sealed class SdkTests
{
    [Fact]
    public void A_video_card_succeeds_after_two_seconds_and_fails_when_closed_early_each_answered_once()
    {
        using var game = Play.WithCore();
        List<bool> answers = [];

        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_freediamonds_", answers.Add);
        // The card is closed after one of its two seconds. The further three seconds would bring a
        // late success to light if closing did not stop the countdown.
        game.Until("NativeCard/Card/Panel").Wait(1).Tap("CloseBtn").Wait(3);
        Assert.Equal([false], answers);
        Assert.False(game.Shows("NativeCard"));

        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_freediamonds_", answers.Add);
        // 1.5 seconds is short of the two needed and 2.5 is past them, which brackets the moment
        // of success; the last wait looks for a second answer.
        game.Wait(1.5f);
        Assert.Equal([false], answers);
        game.Wait(1);
        Assert.Equal([false, true], answers);
        game.Wait(3);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_purchase_card_charges_nothing_and_answers_the_button_pressed()
    {
        using var game = Play.WithCore();
        List<bool> answers = [];

        SDKControl.Instance.DoPay("3", answers.Add);
        game.Until("PayBtn").Tap("PayBtn").Wait(1);
        SDKControl.Instance.DoPay("4", answers.Add);
        game.Until("CancelBtn").Tap("CancelBtn").Wait(1);

        Assert.Equal([true, false], answers);
        Assert.False(game.Shows("NativeCard"));
    }

    [Fact]
    public void A_request_made_while_another_is_pending_replaces_it_and_only_the_second_is_answered()
    {
        using var game = Play.WithCore();
        List<string> answers = [];

        SDKControl.Instance.DoPay("1", ok => answers.Add($"first {ok}"));
        game.Until("PayBtn");
        // The first request is dropped without an answer, not even false, so a caller cannot count
        // on its callback being run.
        SDKControl.Instance.DoPay("2", ok => answers.Add($"second {ok}"));
        game.Wait(1).Tap("PayBtn").Wait(1);

        Assert.Equal(["second True"], answers);
    }

    [Fact]
    public void A_request_made_from_inside_an_answer_is_answered_too()
    {
        using var game = Play.WithCore();
        List<string> answers = [];

        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_luckywheel_", ok =>
        {
            answers.Add($"first {ok}");
            // Asking again inside the answer registers a new callback while the old one is still
            // running. Clearing the pending callback after the call would wipe the new one.
            SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_luckywheel_", again => answers.Add($"second {again}"));
        });
        // After 2.5 seconds the first card has succeeded and the second is about half a second
        // old, so closing it comes before its own two seconds and gives false.
        game.Wait(2.5f).Until("CloseBtn").Tap("CloseBtn").Wait(1);

        Assert.Equal(["first True", "second False"], answers);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    public void The_native_answer_means_success_only_when_it_says_true(string reply, bool expected)
    {
        using var game = Play.WithCore();
        var wire = new Wire();
        JavaBridge.Current = wire;
        try
        {
            List<bool> answers = [];
            SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_luckywheel_", answers.Add);
            SDKControl.Instance.OnAdCallBack(reply);
            // The answer above used up the pending callback, so this one must reach nobody.
            SDKControl.Instance.OnAdCallBack("TRUE");
            Assert.Equal([expected], answers);
        }
        finally
        {
            JavaBridge.Current = new DesktopJavaBridge();
        }
    }

    [Fact]
    public void The_bridge_speaks_the_native_call_table_and_counts_the_minutes_online()
    {
        using var game = Play.WithCore();
        var wire = new Wire();
        // Replaced before SDKControl.Instance is read below, because two start events come first
        // in the record, ahead of the calls the test makes.
        JavaBridge.Current = wire;
        try
        {
            var sdk = SDKControl.Instance;
            sdk.ShowAd(AdType.VIDEO, "ignored", "iaa_5steps_", null);
            sdk.DoPay("1203", null);
            sdk.DoStatisticsLevel(50, LevelStatus.Finish);
            sdk.DoStatisticsLevel(51, LevelStatus.Fail);
            // The extra half second puts the clock past the fifth minute and well short of the
            // sixth.
            game.Wait(5 * 60 + 0.5f);

            Assert.Equal(
                [
                    "org.quenby.sdk.SDKControl.doStatisticsEvent(, af_activate, )",
                    "org.quenby.sdk.SDKControl.doStatisticsEvent(, act_login_first, )",
                    $"org.quenby.sdk.SDKControl.showAd(VIDEO, {Settings.Current.adUnitId}, iaa_5steps_)",
                    "org.quenby.sdk.SDKControl.doPay(1203)",
                    "org.quenby.sdk.SDKControl.doStatisticsLevel(50, Finish)",
                ],
                wire.Calls.Take(5));
            // The whole rest of the record is compared, so a sixth minute, or a call for the
            // failed level 51, would break the match.
            Assert.Equal([.. Enumerable.Range(1, 5).Select(n => $"org.quenby.sdk.SDKControl.doStatisticsEvent(, act_{n}min, )")], wire.Calls.Skip(5));
            // In the text of the call a number and a string look alike, so the raw argument shows
            // that the id given as "1203" went out as an int.
            Assert.IsType<int>(wire.Arguments[3][0]);
        }
        finally
        {
            JavaBridge.Current = new DesktopJavaBridge();
        }
    }

    [Fact]
    public void Feedback_mail_opens_the_desktops_mail_handler_once_however_often_it_is_asked()
    {
        List<string> opened = [];
        using var game = Play.WithCore();
        var share = Stage.Add(new Node("Share")).Add(new NativeShareAndroid());
        var bridge = (DesktopJavaBridge)JavaBridge.Current!;
        // The replacement only notes the address and reports success, so no mail program is
        // started.
        bridge.Opener = address => { opened.Add(address); return true; };

        share.OnConnect();
        share.OnConnect();
        game.Frames(2);
        // The two requests above fall within the same frame and open one mail. This one comes two
        // frames later and opens another, hence the count of two.
        share.OnConnect();
        game.Frames(2);

        Assert.Equal(2, opened.Count);
        Assert.Equal($"mailto:{Settings.Current.feedbackAddress}?subject=%5B%E7%94%A8%E6%88%B7%E5%8F%8D%E9%A6%88%5DVelmira%21&body={Uri.EscapeDataString(Settings.Current.version)}", opened[0]);
        bridge.Opener = null;
    }

    /// <summary>Records the native calls.</summary>
    sealed class Wire : IJavaBridge
    {
        public List<string> Calls { get; } = [];

        public List<object[]> Arguments { get; } = [];

        public object? CallStatic(string className, string method, object[] args)
        {
            // Empty arguments leave nothing between the commas, which is why the expected event
            // lines begin with a bare comma.
            Calls.Add($"{className}.{method}({string.Join(", ", args)})");
            Arguments.Add(args);
            return null;
        }

        public void StartActivity(Intent intent) { }
    }
}
