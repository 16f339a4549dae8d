/*
 * Checks how table rows made of text cells become typed config rows, and how a bad cell is
 * reported. The first class hands rows straight to each table's import and looks at the lists and
 * lookups that result, ending with the rule check over the shipped tables. The second goes through
 * table files, where a fault must be placed by file name, line and column, and where several
 * language files merge into one table.
 */
namespace Velmira.Tests;

public class ConfigTests
{
    static List<List<string>> Rows(params string[][] rows) => [.. rows.Select(row => row.ToList())];

    /// <summary>
    /// A valid row of fourteen cells in which a test spoils just the one it is about. Counted from
    /// zero, the prices are cell 4 and the reward is cell 8.
    /// </summary>
    static string[] Shop(string panel, string type, string prices = "100;200", string reward = "3;5;7") =>
        [panel, type, "长椅", "10", prices, "0", "1", "2", reward, "0", "12", "6", "120", "5"];

    /// <summary>
    /// The cases are an empty last entry after the separator, an empty cell, a letter, a fraction,
    /// and a number beyond the 32-bit range.
    /// </summary>
    [Theory]
    [InlineData("100;", 4)]
    [InlineData("", 4)]
    [InlineData("12a", 4)]
    [InlineData("1.5", 4)]
    [InlineData("99999999999", 4)]
    public void A_bad_number_cell_stops_the_import_at_its_row_and_column(string prices, int column)
    {
        var table = new ShopPanelConfig();
        var problem = Assert.Throws<TableCellException>(() => table.ReSetData([], Rows(Shop("0", "0"), Shop("0", "1", prices))));
        // Row and column count from zero, so the spoiled second row is row 1. The good row before
        // it has already been added and stays in the table.
        Assert.Equal((1, column), (problem.Row, problem.Column));
        Assert.Single(table.list_infos);
    }

    [Fact]
    public void Cells_are_read_by_kind()
    {
        var table = new ShopPanelConfig();
        // The blanks around "2" are dropped, and a price cell without a separator gives a list of
        // one.
        table.ReSetData([], Rows(Shop(" 2 ", "7", "100"), Shop("1", "8")));
        var (first, second) = (table.list_infos[0], table.list_infos[1]);
        Assert.Equal((2, 7, "长椅"), (first.PanelId, first.BuildingType, first.name));
        Assert.Equal([100], first.priceList);
        Assert.Equal([100, 200], second.priceList);
        // The default reward "3;5;7" gives type 3 and number 5. A lone "3" lacks the second part
        // and is refused at cell 8.
        Assert.Equal((3, 5), (second._rewardType, second._rewardNum));
        var pair = Assert.Throws<TableCellException>(() => table.ReSetData([], Rows(Shop("0", "0", reward: "3"))));
        Assert.Equal(8, pair.Column);
    }

    [Fact]
    public void A_row_with_too_few_cells_is_refused()
    {
        var problem = Assert.Throws<TableCellException>(() => new LevelExpConfig().ReSetData([], Rows(["0", "100"])));
        // The row has cells 0 and 1, so the fault is placed at column 2, the first one missing.
        Assert.Equal((0, 2), (problem.Row, problem.Column));
    }

    /// <summary>
    /// A second counts as 60 frames: 5 becomes 300, and -2 becomes -120, so negative times pass
    /// through with their sign.
    /// </summary>
    [Theory]
    [InlineData("5", 300)]
    [InlineData("-2", -120)]
    public void A_job_time_is_given_in_seconds_and_kept_in_frames(string seconds, int frames)
    {
        var table = new PeopleInfoConfig();
        table.ReSetData([], Rows(["0", "2", "3", "10", "1", "3", "1;4;8", "a;b;c", seconds, "花卷", "队长", "好", "0;1", "50;50", "10", "猫"]));
        Assert.Equal(frames, table.list_infos[0].efficiency);
        // The lookup goes by the row's second and third cells, here 2 and 3, and gives the row
        // object itself. A pair without a row gives null.
        Assert.Same(table.list_infos[0], table.GetPeopleInfo(2, 3));
        Assert.Null(table.GetPeopleInfo(2, 4));
    }

    [Fact]
    public void The_manager_cat_wishes_go_to_their_own_list()
    {
        var table = new CatBuildConfig();
        string[] Wish(string cat) => [cat, "5", "想喝咖啡", "1", "2", "咖啡店", "0", "0"];
        table.ReSetData([], Rows(Wish("cat_patissier"), Wish("Cat_Patissier"), Wish("cat_farmer")));
        // The name is compared with regard to case: "cat_patissier" goes to the master list, while
        // "Cat_Patissier" stays with the ordinary wishes.
        Assert.Single(table.list_Masterinfos);
        Assert.Equal(["Cat_Patissier", "cat_farmer"], table.list_infos.Select(wish => wish.catName));
    }

    [Fact]
    public void The_shop_tabs_keep_the_order_of_first_appearance()
    {
        var table = new ShopPanelConfig();
        table.ReSetData([], Rows(Shop("2", "0"), Shop("1", "1"), Shop("2", "2"), Shop("3", "3"), Shop("1", "4")));
        // Called twice on purpose, since a second grouping must not put the rows in twice.
        table.SelectAllShopPanelFromId();
        table.SelectAllShopPanelFromId();
        Assert.Equal([2, 1, 3], table.dic_ShopPanles.Keys);
        Assert.Equal([0, 2], table.dic_ShopPanles[2].Select(row => row.BuildingType));
        Assert.Equal([1, 4], table.dic_ShopPanles[1].Select(row => row.BuildingType));
        // Only ids that are not yet in the list are added. Panel 1 is known, so of 2, 1, 3 just 2
        // and 3 are appended.
        List<int> known = [1];
        table.GetPanelIds(known);
        Assert.Equal([1, 2, 3], known);
    }

    [Fact]
    public void A_second_import_replaces_the_rows_and_the_guide_notes_are_free_text()
    {
        var table = new GuideConfig();
        // The third cell holds words in one row and nothing in the other, and neither may stop the
        // import.
        var grid = Rows(["901", "你好", "not a number", "1"], ["902", "走吧", "", "2"]);
        table.ReSetData([], grid);
        table.ReSetData([], grid);
        Assert.Equal([901, 902], table.list_infos.Select(step => step.Step));
        Assert.Equal(2, table.list_infos[1].Unlock);
    }

    [Fact]
    public void The_shipped_tables_meet_the_rules_the_game_reads_them_by()
    {
        // On a stage of its own, whatever game an earlier test left behind.
        using var stage = Play.EmptyStage();
        Assert.Empty(CheckTool.FindFaults([new TableCheck()]));
    }
}

public class TableSourceTests
{
    /// <summary>
    /// Each row comes with its own line number, so a test can imitate blank lines in a file. The
    /// rows and the numbers are kept in two lists of the same order.
    /// </summary>
    static TableFile File(string path, string[] head, params (int Line, string[] Cells)[] rows) =>
        new(path, new TableGrid { head = [.. head], rows = [.. rows.Select(row => row.Cells.ToList())] }, [.. rows.Select(row => row.Line)]);

    static readonly string[] LanguageHead = ["key", "ChineseSimplified", "ChineseTraditional", "English"];

    [Fact]
    public void A_bad_cell_is_named_by_its_file_line_and_column()
    {
        // Line 3 of the file is blank, so the second row stands on line 4.
        var file = File("StorePanelConfig.csv", ["Price", "Diamond"], (2, ["0", "5"]), (4, ["600", "6x0"]));
        var problem = Assert.Throws<TableSourceException>(() => TableFile.Import(new StorePanelConfig(), [file]));
        Assert.Equal("StorePanelConfig.csv(4,2)", problem.Place);
    }

    [Fact]
    public void The_language_files_merge_and_each_key_stands_once()
    {
        var core = File("core.csv", LanguageHead, (2, ["开始", "开始", "開始", "Start"]));
        var shop = File("shop.csv", LanguageHead, (2, ["商店", "商店", "商店", "Shop"]), (5, ["开始", "开始", "開始", "Go"]));
        var problem = Assert.Throws<TableSourceException>(() => TableFile.Import(new LanguageConfig(), [core, shop]));
        // The repeated key is placed where it appears the second time, and the message also names
        // where it stood first.
        Assert.Equal("shop.csv(5,1)", problem.Place);
        Assert.Contains("core.csv(2,1)", problem.Message);

        var table = new LanguageConfig();
        TableFile.Import(table, [core, File("shop.csv", LanguageHead, (2, ["商店", "商店", "商店", "Shop"]))]);
        // The dictionary is set up after the import, before any text is looked up.
        table.InitDic();
        Assert.Equal("Shop", table.GetString("商店", SystemLanguage.English));
        Assert.Equal("開始", table.GetString("开始", SystemLanguage.ChineseTraditional));
    }

    /// <summary>
    /// In the first case two head columns are swapped, and the fault is placed at the head's first
    /// cell. In the second the traditional text is empty, and the fault is placed at the row's key,
    /// not at the empty cell.
    /// </summary>
    [Theory]
    [InlineData(new[] { "key", "ChineseSimplified", "English", "ChineseTraditional" }, "商店", "商店", "Shop", "a.csv(1,1)")]
    [InlineData(new[] { "key", "ChineseSimplified", "ChineseTraditional", "English" }, "商店", "", "Shop", "a.csv(7,1)")]
    public void A_language_file_needs_the_three_languages_in_order(string[] head, string simplified, string traditional, string english, string place)
    {
        var file = File("a.csv", head, (7, ["商店", simplified, traditional, english]));
        Assert.Equal(place, Assert.Throws<TableSourceException>(() => TableFile.Import(new LanguageConfig(), [file])).Place);
    }
}
