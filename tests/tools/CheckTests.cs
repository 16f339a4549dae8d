/*
 * Tests the source and table checks in two ways. Small samples written here, with faults planted
 * in some, prove that the readers and rules notice what they should. The same checks, called
 * without samples, must then come back empty.
 */
namespace Velmira.Tests.Tools;

public sealed class CheckTests
{
    [Fact]
    public void Names_are_read_from_calls_but_not_from_comments_or_other_strings()
    {
        const string code = """
            var a = Picture("kit/card");
            // Picture("in/a/comment")
            /* Picture("in/a/block") */
            var b = "Picture(\"in/a/string\")"; var c = MyPicture("other/method");
            var d = Ui.Picture( "kit/well", 10, 20);
            """;

        // Lines count from 1, so the call on the fifth line gives 5. The two comments, the quoted
        // call and MyPicture, which merely ends in the name, give nothing.
        Assert.Equal([("kit/card", 1), ("kit/well", 5)], Sources.FirstArguments(code, "Picture"));
        Assert.Equal([("确定", 1)], Sources.SecondArguments("Button(\"OkBtn\", \"确定\", Tone.Green); IconButton(\"Set\", \"gear\", Tone.Blue);", "Button"));
    }

    [Fact]
    public void Table_rows_keep_quoted_commas_quotes_and_line_breaks()
    {
        // The sample opens with a byte order mark, which must not become part of the first key. A
        // doubled quote reads as one, and the bare line feed inside quotes stays in its cell.
        var rows = TextKeysCheck.CsvRows("\uFEFFkey,English\r\n\"a, b\",\"say \"\"hi\"\"\"\r\n\"two\nlines\",x").ToList();

        Assert.Equal([["key", "English"], ["a, b", "say \"hi\""], ["two\nlines", "x"]], rows);
    }

    [Fact]
    public void Every_asset_clip_and_text_that_code_names_exists()
    {
        using var game = Play.NewGame();

        // The started game stays alive until the checks have finished.
        Assert.Empty(CheckTool.FindFaults([new AssetNamesCheck(), new ClipNamesCheck(), new TextKeysCheck()]));
    }

    [Fact]
    public void Each_thing_has_one_name_in_each_language_and_each_name_one_cat()
    {
        (string, List<string>)[] rows =
        [
            ("levelflow.csv", ["钻石池", "钻石池", "鑽石池", "Gem Pool"]),
            ("dialogs.csv", ["金币不足", "金币不足", "金幣不足", "Not enough gold"]),
            ("story.csv", ["时间不够时，点这个沙漏多加时间。", "时间不够时，点这个沙漏多加时间。", "時間不夠時，點這個沙漏多加時間。", "Short of time? Tap the hourglass."]),
            ("guide.csv", ["向导猫奶糖", "向导猫奶糖", "嚮導貓奶糖", "Nougat, the guide cat"]),
            ("levelflow.csv", ["钻石", "钻石", "鑽石", "Diamonds"]),
            ("dialogs.csv", ["原价:", "原价:", "原價:", "Was:"]),
        ];

        var faults = NamingCheck.Faults(rows).ToList();

        // The total is exact, so a rule that begins to report more or fewer faults on these six
        // rows fails here.
        Assert.Equal(4 + 1 + 3 + 3 + 1, faults.Count);
        Assert.Contains(faults, fault => fault.Contains("\"Gem\" in English", StringComparison.Ordinal));
        Assert.Empty(new NamingCheck().Faults());
    }

    [Fact]
    public void A_blue_button_is_a_video_button()
    {
        const string code = """
            Button("ReturnBtn", "返回", Tone.Blue, panel.OnBtnListener, 320);
            VideoButton("AdBtn", "双倍", click);
            Picture("kit/button-blue", 170, 62).With(Words("放置", 28, 140));
            Button("OkBtn", "确定", Tone.Green, click);
            """;

        // Two of the four sample lines must be reported; the green button is no fault.
        Assert.Equal(2, LookRulesCheck.Faults("a.cs", code).Count());
        Assert.Empty(new LookRulesCheck().Faults());
    }
}
