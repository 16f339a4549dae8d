/*
 * Checks sharing a screenshot through NativeShareAndroid and loading a picture through
 * ResourceManager. Both finish later than the call that starts them, so the tests run the game
 * until the result has arrived. The share test supplies the screen's bytes itself and swaps the
 * desktop bridge's Opener for a recorder, which it clears again in finally.
 */
using Velmira.Desktop;
using Velmira.SDKs;

namespace Velmira.Tests;

public sealed class ShareTests
{
    [Fact]
    public void A_share_writes_the_screenshot_hands_it_to_the_desktop_and_ignores_a_second_request_meanwhile()
    {
        // The capture hands out this same array, so changing its last byte later makes the second
        // screenshot differ from the first.
        byte[] screen = [0x89, (byte)'P', (byte)'N', (byte)'G', 1];
        using var game = new PlayDriver(new PlayOptions { Equip = host => host with { CaptureScreen = () => screen } });
        game.Until<NativeShareAndroid>();
        var share = PlayDriver.Running<NativeShareAndroid>()!;
        var bridge = (DesktopJavaBridge)JavaBridge.Current!;
        List<string> opened = [];
        bridge.Opener = address => { opened.Add(address); return true; };
        try
        {
            share.OnShareNative();
            share.OnShareNative();
            // The mail request is turned away too while the share is running; otherwise a second
            // address would show up in the list.
            share.OnConnect();
            game.Wait(2);
            string file = Path.Combine(game.DataFolder, NativeShareAndroid.ScreenshotFile);
            Assert.Equal(screen, File.ReadAllBytes(file));
            Assert.Equal([new Uri(file).AbsoluteUri], opened);
            Assert.False(share.isProcessing);

            screen[4] = 2;
            share.OnShareNative();
            game.Wait(2);
            Assert.Equal(2, File.ReadAllBytes(file)[4]);
            Assert.Equal(2, opened.Count);
        }
        finally
        {
            bridge.Opener = null;
        }
    }

    [Fact]
    public void A_downloaded_picture_becomes_a_sprite_of_its_own_size_and_is_kept_by_its_address()
    {
        using var game = Play.WithCore();
        string file = Path.Combine(game.DataFolder, "avatar.png");
        File.WriteAllBytes(file, [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 3, 0, 0, 0, 2, 8, 6, 0, 0, 0]);
        Sprite? loaded = null;

        ResourceManager.Instance.LoadSprite(file, sprite => loaded = sprite);
        game.UntilArrived(() => loaded is not null, "the picture");
        Assert.Equal(new Vector2(3, 2), loaded!.Size);
        Sprite? again = null;
        ResourceManager.Instance.LoadSprite(file, sprite => again = sprite);
        // No frame runs between the second request and this check, so a kept picture has to be
        // delivered within the call itself.
        Assert.Same(loaded, again);

        bool failed = false;
        // A failed load still calls back, with null in place of a sprite.
        ResourceManager.Instance.LoadSprite(Path.Combine(game.DataFolder, "none.png"), sprite => failed = sprite is null);
        game.UntilArrived(() => failed, "the failure");
    }
}
