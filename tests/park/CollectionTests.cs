namespace Velmira.Tests;

public sealed class CollectionTests
{
    static AppData Save => AppData.Instance;

    const int Bumper = (int)BuildingType.SupperBumperCar;

    /// <summary>A bumper car ride put down from stock, so that nothing is paid and no level-up interrupts.</summary>
    public static Buildings PlaceFromStock(Play game, BuildingType type)
    {
        Save.list_ShopItem[(int)type] = 1;
        var node = BuildingController.Instance.CreateBuilding(BuildState.Build, (int)type, false, null)!;
        var building = node.Get<Buildings>();
        game.Frames(2);
        building.Builded_ForShopItem(false);
        return building;
    }

    static CollectDlg Open(Play game)
    {
        UIManager.Instance.ShowDlg<CollectDlg>(Bumper);
        game.Wait(1);
        return UIManager.Instance.GetDlg<CollectDlg>()!;
    }

    static dragItemUI Card(CollectDlg dialog, int index) => dialog.itemList[index].Get<dragItemUI>();

    /// <summary>A bumper car ride with gold to spare and so many of its cards' locks open.</summary>
    static Play WithCards(int unlocked)
    {
        var game = Play.NewGame(guide: false).AtHub();
        PlaceFromStock(game, BuildingType.SupperBumperCar);
        (Save.goldNum, Save.showPoint, Save.collectUnlockInfo[Bumper]) = (5000, 100, unlocked);
        return game;
    }

    static void AssertAtSlot(dragItemUI card, Vector3 slot) =>
        Assert.True(Vector3.Distance(slot, card.Node.LocalPosition) < 0.5f, $"the card rests at {card.Node.LocalPosition}, not at its slot {slot}");

    /// <summary>The collection's panels slide in from the window's edges: nothing on them takes a tap, or counts as cut by
    /// the edge, until it stands in its place; then the back button and the cards answer.</summary>
    [Fact]
    public void The_collection_s_panels_take_no_tap_while_they_slide_in()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        PlaceFromStock(game, BuildingType.SupperBumperCar);
        UIManager.Instance.ShowDlg<CollectDlg>(Bumper);
        List<string> seen = [];
        for (int frame = 0; frame < 60; frame++)
        {
            game.Driver.Frames(1);
            seen.AddRange(CoverCheck.Faults().Where(fault => fault.Contains("CollectDlg", StringComparison.Ordinal)).Select(fault => $"frame {frame}: {fault}"));
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen.Take(8)));
        game.Tap("Button_Back").Wait(1);
        Assert.False(game.Shows("CollectDlg"));
    }

    [Fact]
    public void A_lock_opens_once_however_often_it_is_tapped_and_a_card_pulled_up_far_enough_is_paid_and_added_to_the_ride()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var ride = PlaceFromStock(game, BuildingType.SupperBumperCar);
        (Save.goldNum, Save.showPoint) = (5000, 100);
        var dialog = Open(game);
        Assert.Equal(4, dialog.itemList.Count);
        var first = Card(dialog, 0);

        game.Tap(first.button.Node).Frames(3);
        first.OnBtnListener();
        first.OnBtnListener();
        game.Wait(1);
        Assert.Equal(1, Save.collectUnlockInfo[Bumper]);

        game.Drag(first.button.Node, 40, 200).Wait(1);
        Assert.Equal(0, Save.collectDragInfo[Bumper]);
        Assert.Equal(5000, Save.goldNum);

        game.Drag(first.button.Node, 60, 320).Wait(2);
        Assert.Equal(1, Save.collectDragInfo[Bumper]);
        Assert.Equal(5000 - 280, Save.goldNum);
        Assert.True(dialog.StarList[0].ActiveSelf && !dialog.StarList[1].ActiveSelf);
        Assert.True(ride.collectListItem[0].ActiveSelf && !ride.collectListItem[1].ActiveSelf);

        game.Tap("Button_Back").Wait(1);
        Assert.Equal(RideMotion.Moving, ride.Node.Children[0].Get<Animator>().StateName);
    }

    [Fact]
    public void A_card_cannot_be_pulled_while_its_lock_is_still_opening()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        PlaceFromStock(game, BuildingType.SupperBumperCar);
        (Save.goldNum, Save.showPoint) = (5000, 100);
        var dialog = Open(game);
        var card = Card(dialog, 0);
        var slot = card.Node.LocalPosition;

        game.Tap(card.button.Node).Drag(card.button.Node, 0, 320).Wait(2);
        Assert.Equal((0, 5000), (Save.collectDragInfo[Bumper], Save.goldNum));
        Assert.Equal(slot, card.Node.LocalPosition);

        game.Drag(card.button.Node, 0, 320).Wait(2);
        Assert.Equal(1, Save.collectDragInfo[Bumper]);
    }

    [Fact]
    public void A_card_caught_again_on_its_way_back_still_goes_home_to_its_slot()
    {
        using var game = WithCards(unlocked: 1);
        var card = Card(Open(game), 0);
        var slot = card.Node.LocalPosition;

        // Let go short of a purchase, then pull it once more while it slides back, and again short.
        game.Drag(card.button.Node, 0, 200).Frames(4).Drag(card.button.Node, 0, 150).Wait(1.5f);

        Assert.Equal(0, Save.collectDragInfo[Bumper]);
        AssertAtSlot(card, slot);
    }

    /// <summary>A pull begun while the card's lock still opens stays a pull of nothing, though the lock opens before the finger lets go.</summary>
    [Theory]
    [InlineData(24)]
    [InlineData(30)]
    public void A_pull_begun_while_the_lock_opens_moves_nothing_to_its_end(int framesAfterTap)
    {
        using var game = WithCards(unlocked: 2);
        var card = Card(Open(game), 2);
        var slot = card.Node.LocalPosition;
        game.Tap(card.button.Node).Frames(framesAfterTap).Drag(card.button.Node, -190, 380).Wait(2);
        Assert.Equal(0, Save.collectDragInfo[Bumper]);
        AssertAtSlot(card, slot);
    }

    /// <summary>A tapped card shows what it brings, or the gold it still wants, in the row's place over the cards: the row's
    /// "drag the card up" and the other cards' notes give way to it, whichever was tapped last.</summary>
    [Fact]
    public void A_tapped_card_s_note_takes_the_place_of_the_row_s_hint_and_of_the_other_cards_notes()
    {
        using var game = WithCards(3);
        Save.goldNum = 600;
        var dialog = Open(game);
        List<Node> notes = [dialog.dragHint, .. dialog.itemList.SelectMany(card => new[] { card.Get<dragItemUI>().Bubble, card.Get<dragItemUI>().Image_Exp })];
        void AssertOneNote(string after)
        {
            var shown = notes.Where(note => note.IsActive).ToList();
            Assert.True(shown.Count == 1, $"after {after}: {string.Join(", ", shown.Select(note => note.Path))}");
        }
        AssertOneNote("opening");
        // The first two cards are within the gold, the third is not.
        foreach (int card in new[] { 0, 2, 1, 2, 0 })
        {
            game.Tap(Card(dialog, card).button.Node).Wait(0.3f);
            AssertOneNote($"a tap on card {card}");
        }
        game.Tap(Card(dialog, 2).button.Node).Wait(0.3f);
        Assert.True(Card(dialog, 2).Bubble.IsActive, "the card short of gold says how much it wants");
    }

    [Fact]
    public void Cards_are_bought_in_order_and_not_beyond_the_gold_there_is()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        PlaceFromStock(game, BuildingType.SupperBumperCar);
        (Save.goldNum, Save.showPoint, Save.collectUnlockInfo[Bumper]) = (5000, 100, 2);
        var dialog = Open(game);
        var second = Card(dialog, 1);
        Assert.False(second.Lock);

        game.Drag(second.button.Node, 0, 320).Wait(0.3f);
        Assert.True(game.Shows("TipDlg"));
        Assert.Equal(0, Save.collectDragInfo[Bumper]);
        // On its way back it draws over the cards after it in the row, which it passes.
        Assert.True(second.Moving);
        Assert.True(second.Node.SiblingIndex > Card(dialog, 2).Node.SiblingIndex, "the card going back draws under the next one");
        Save.goldNum = 100;
        game.Wait(1.5f).Drag(Card(dialog, 0).button.Node, 0, 320).Wait(0.5f);
        Assert.True(game.Shows("SceneTips"));
        Assert.Equal(0, Save.collectDragInfo[Bumper]);

        // Bought in order still, whichever was lifted last: the first, then the second.
        UIManager.Instance.HideDlg<SceneTips>();
        Save.goldNum = 5000;
        game.Wait(1.5f).Drag(Card(dialog, 0).button.Node, 0, 320).Wait(2);
        Assert.Equal(1, Save.collectDragInfo[Bumper]);
        game.Drag(second.button.Node, 0, 320).Wait(2);
        Assert.Equal(2, Save.collectDragInfo[Bumper]);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void A_full_collection_offers_its_gift_until_the_gift_is_taken(bool taken, bool box, bool finish)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        PlaceFromStock(game, BuildingType.SupperBumperCar);
        (Save.collectDragInfo[Bumper], Save.collectFinashInfo[Bumper]) = (4, taken);
        var dialog = Open(game);
        Assert.Empty(dialog.itemList);
        Assert.Equal((box, finish, false), (dialog.iconGift.Node.ActiveSelf, dialog.Btn_Finash.Node.ActiveSelf, dialog.downPanel.ActiveSelf));
        Assert.All(dialog.StarList, star => Assert.True(star.ActiveSelf));
        if (!taken)
        {
            game.Tap("Btn_Finash").Wait(1.5f);
            Assert.True(game.Shows("GiftDlg"));
            Assert.False(game.Shows("CollectDlg"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ride_opened_for_its_collection_stands_between_the_name_board_and_the_cards_and_the_view_comes_back_inside_the_bounds(bool byWish)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // The first free spot lies at the left of the park, where the closer view needs the root beyond the pan bounds.
        var ride = PlaceFromStock(game, BuildingType.SupperBumperCar);
        game.Wait(1);
        if (byWish)
        {
            var wish = new Orvanto.CatBuildInfo { buildType = Bumper, isCollect = 1, CollectStep = 1 };
            UIManager.Instance.ShowDlg<BubbleDlg>();
            UIManager.Instance.GetDlg<BubbleDlg>()!.Init(wish);
            UIManager.Instance.GetDlg<BubbleDlg>()!.ShowPanelSelect(wish);
        }
        else
        {
            // The task list's way to a ride's collection.
            MainLayer.Instance.SpecialBuildCallback(Bumper);
        }
        game.Wait(1.5f);
        Assert.True(game.Shows("CollectDlg"));

        var camera = CameraManager.Instance;
        var seen = camera.WorldCamera.WorldToScreen(ride.Centre) - Canvas.Size / 2;
        Assert.InRange(seen.X, -40, 40);
        Assert.InRange(seen.Y - CollectDlg.RideGapY, -40, 40);

        game.Tap("Button_Back").Wait(1.5f);
        var root = camera.CameraRoot.Position;
        Assert.InRange(root.X, camera.BoundaryX.X, camera.BoundaryX.Y);
        Assert.InRange(root.Z, camera.BoundaryZ.X, camera.BoundaryZ.Y);
        Assert.Equal(0, root.Y, 3);
    }
}
