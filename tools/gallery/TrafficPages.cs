using SkiaSharp;

namespace Velmira.Tools;

/// <summary>Traffic boards as the level file builds them, for judging the board in place.</summary>
sealed class TrafficPages : IGalleryPages
{
    const int Settle = 90;

    public void Draw(Gallery gallery)
    {
        gallery.Studio("traffic/sample", () =>
        {
            Open(BoardEffectPages.Untaught(SampleLevels), 1);
            gallery.Shot("opening", Settle);
            var board = PlaneCreate.Instance;
            for (int frame = 0; frame < 60 * 20 && !GameInfo.Instance.isStart; frame++)
                Stage.Tick();
            board.NewCar(board.planes[4, 0]._dirObj!, TrafficType.CarRed, Dir.R);
            for (int frame = 0; frame < 12; frame++)
                Stage.Tick();
            gallery.Shot("entering");
            for (int frame = 0; frame < 26; frame++)
                Stage.Tick();
            gallery.Shot("sliding");
        });
        var file = Path.Combine(Stage.Host?.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "data"), GameInfo.TrafficLevelFile);
        if (!File.Exists(file))
            return;
        string levels = File.ReadAllText(file);
        int count = System.Text.Json.JsonDocument.Parse(levels.TrimStart('\uFEFF')).RootElement.GetArrayLength();
        gallery.Studio("traffic/levels", () =>
        {
            var sheet = new SKBitmap(SheetColumns * BoardWidth, (count + SheetColumns - 1) / SheetColumns * (BoardHeight + Caption));
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(SKColors.White);
                using var font = new SKFont(SKTypeface.Default, 22);
                using var ink = new SKPaint { Color = new SKColor(0x5B, 0x3A, 0x29), IsAntialias = true };
                for (int level = 0; level < count; level++)
                {
                    Open(levels, level);
                    // The board as the player gets it, once the opening show and its task card have gone.
                    for (int frame = 0; frame < 20 * Clock.FramesPerSecond && !GameInfo.Instance.isStart; frame++)
                        Stage.Tick();
                    gallery.Shot($"level-{level:000}", Settle);
                    using var shot = gallery.Capture();
                    float x = level % SheetColumns * BoardWidth, y = level / SheetColumns * (BoardHeight + Caption);
                    var board = BoardArea(shot);
                    float scale = BoardHeight / board.Height;
                    using var image = SKImage.FromBitmap(shot);
                    canvas.DrawImage(image, board, SKRect.Create(x, y + Caption, board.Width * scale, BoardHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    canvas.DrawText($"{level}", x + 8, y + Caption - 6, SKTextAlign.Left, font, ink);
                }
            }
            // Every opening board on one page, in level order, to judge their shapes and variety side by side.
            gallery.Save("all-boards", sheet);
        });
    }

    const int SheetColumns = 12, BoardWidth = 170, BoardHeight = 190, Caption = 28;

    /// <summary>The part of a shot of the level screen that holds the board and its gates.</summary>
    static SKRect BoardArea(SKBitmap shot)
    {
        float across = shot.Width / Canvas.Width;
        var centre = new Vector2(shot.Width / 2f + PlaneCreate.BoardCentre.X * across, shot.Height / 2f - PlaneCreate.BoardCentre.Y * across);
        float half = BoardReach * across;
        return SKRect.Create(centre.X - half * BoardWidth / BoardHeight, centre.Y - half, 2 * half * BoardWidth / BoardHeight, 2 * half);
    }

    /// <summary>Half the height of the tallest board with its gates and tray, in canvas units.</summary>
    const float BoardReach = 5 * 70 + 30;

    static void Open(string levels, int level)
    {
        var host = Stage.Host;
        Stage.End();
        TrafficStand.Start(host with { Seed = level + 1 });
        // The level screen shows the number a player who got this far would see.
        AppData.Instance.showPoint = level;
        BoardEffectPages.Open(levels, level);
    }

    const string SampleLevels = """
        [{"id":1,"size":9,"moves":18,"difficulty":"Easy","taskType":"None","colorData":"1,1,1,1,1,1","stars":"100,200,300,400",
          "data":[[-1,5,5,5,5,5,5,5,-1],
                  [8,0,0,0,0,0,0,0,6],
                  [8,0,0,0,201,0,0,0,6],
                  [8,0,0,401,201,302,0,0,6],
                  [8,0,104,102,502,504,0,0,6],
                  [8,0,0,202,301,603,0,0,6],
                  [8,0,0,0,401,9,0,0,6],
                  [8,0,0,0,0,0,0,0,6],
                  [-1,7,7,7,7,7,7,7,-1]]}]
        """;
}
