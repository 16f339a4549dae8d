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

        Assert.Equal([("kit/card", 1), ("kit/well", 5)], Sources.FirstArguments(code, "Picture"));
        Assert.Equal([("确定", 1)], Sources.SecondArguments("Button(\"OkBtn\", \"确定\", Tone.Green); IconButton(\"Set\", \"gear\", Tone.Blue);", "Button"));
    }

    [Fact]
    public void Table_rows_keep_quoted_commas_quotes_and_line_breaks()
    {
        var rows = TextKeysCheck.CsvRows("\uFEFFkey,English\r\n\"a, b\",\"say \"\"hi\"\"\"\r\n\"two\nlines\",x").ToList();

        Assert.Equal([["key", "English"], ["a, b", "say \"hi\""], ["two\nlines", "x"]], rows);
    }

    [Fact]
    public void Every_asset_clip_and_text_that_code_names_exists()
    {
        using var game = Play.NewGame();

        Assert.Empty(CheckTool.FindFaults([new AssetNamesCheck(), new ClipNamesCheck(), new TextKeysCheck()]));
    }
}
