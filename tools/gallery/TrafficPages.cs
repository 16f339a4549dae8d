namespace Velmira.Tools;

/// <summary>Traffic boards as the level file builds them, for judging the board in place.</summary>
sealed class TrafficPages : IGalleryPages
{
    const int Settle = 90;

    public void Draw(Gallery gallery)
    {
        gallery.Studio("traffic/sample", () =>
        {
            Open(SampleLevels, 0);
            Shoot(gallery, "opening");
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
            for (int level = 0; level < count; level++)
            {
                Open(levels, level);
                Shoot(gallery, $"level-{level:000}");
            }
        });
    }

    static void Open(string levels, int level)
    {
        var host = Stage.Host;
        Stage.End();
        TrafficStand.Start(host with { Seed = level + 1 });
        TrafficStand.Open(levels, level);
    }

    static void Shoot(Gallery gallery, string name)
    {
        for (int frame = 0; frame < Settle; frame++)
            Stage.Tick();
        gallery.Shot(name);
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
