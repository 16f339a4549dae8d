/*
 * Checks the event bus: which callbacks a key accepts, in what order they run, what a trigger
 * returns and which misuse is logged. Each test puts a new bus on an empty stage and collects the
 * error lines, so that silence can be checked as well as a message.
 */
namespace Velmira.Tests;

public class EventBusTests
{
    readonly List<string> errors = [];

    static EventManager NewBus(Play game) => Stage.Add(new Node("Bus")).Add(new EventManager());

    EventManager Listening(Play game)
    {
        Log.Written += (level, message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        return NewBus(game);
    }

    [Fact]
    public void A_key_keeps_the_signature_of_its_first_callback()
    {
        using var game = Play.EmptyStage();
        var bus = Listening(game);
        List<object> heard = [];
        bus.AddEvent<int>(EventKey.EventIsUnlockShopPanel, level => heard.Add(level));
        bus.AddEvent<string>(EventKey.EventIsUnlockShopPanel, text => heard.Add(text));
        // The string callback is refused with an error, and the key goes on with the int one.
        Assert.Equal(["callBack type is error: type mustCallBack<Int32>"], errors);

        bus.TriggerEvent(EventKey.EventIsUnlockShopPanel, 4);
        // A trigger without an argument doesn't fit the int callback, so nothing is called and an
        // error is logged.
        bus.TriggerEvent(EventKey.EventIsUnlockShopPanel);
        Assert.Equal([4], heard);
        Assert.Equal("this event list is null:EventIsUnlockShopPanel", errors[^1]);
    }

    [Fact]
    public void Callbacks_run_in_order_and_a_result_is_the_last_ones()
    {
        using var game = Play.EmptyStage();
        var bus = Listening(game);
        List<int> order = [];
        EventManager.CallBackR<int> first = () => { order.Add(1); return 10; }, second = () => { order.Add(2); return 20; };
        bus.AddEvent(EventKey.EventRtest1, first);
        bus.AddEvent(EventKey.EventRtest1, second);
        Assert.Equal(20, bus.TriggerEvent<int>(EventKey.EventRtest1));
        Assert.Equal([1, 2], order);
        // No callback is registered for this key, so the result is the type's default, 0, and no
        // error is logged.
        Assert.Equal(0, bus.TriggerEvent<BuildingType, int>(EventKey.EventIsHaveThisBuilding, BuildingType.Swing));
        Assert.Empty(errors);
    }

    [Fact]
    public void Removing_takes_one_registration_and_an_emptied_key_takes_any_signature()
    {
        using var game = Play.EmptyStage();
        var bus = Listening(game);
        int calls = 0;
        // Kept in a variable so that adding and removing use the same delegate.
        EventManager.CallBack count = () => calls++;
        bus.DelEvent(EventKey.EventFreshLanguage, count);
        Assert.Equal("not find this type:EventFreshLanguage", errors[^1]);

        bus.AddEvent(EventKey.EventFreshLanguage, count);
        bus.AddEvent(EventKey.EventFreshLanguage, count);
        // The callback was added twice and one removal takes away one of them, so the trigger
        // counts a single call.
        bus.DelEvent(EventKey.EventFreshLanguage, count);
        bus.TriggerEvent(EventKey.EventFreshLanguage);
        Assert.Equal(1, calls);

        bus.DelEvent(EventKey.EventFreshLanguage, count);
        bus.TriggerEvent(EventKey.EventFreshLanguage);
        // A key emptied by removal logs an error when triggered, while one never registered stays
        // silent.
        Assert.Equal("this event list is null:EventFreshLanguage", errors[^1]);
        bus.DelEvent(EventKey.EventFreshLanguage, count);
        Assert.Equal("this event list is null:EventFreshLanguage", errors[^1]);

        // The emptied key no longer holds to its old signature and takes a string callback. It
        // adds 10 to the 1 counted before, giving 11.
        bus.AddEvent<string>(EventKey.EventFreshLanguage, _ => calls += 10);
        bus.TriggerEvent(EventKey.EventFreshLanguage, "again");
        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_key_never_registered_is_triggered_silently()
    {
        using var game = Play.EmptyStage();
        var bus = Listening(game);
        bus.TriggerEvent(EventKey.EventShopLockTip);
        // With a result asked for, the answer is the default of the type, which is null for a
        // string.
        Assert.Null(bus.TriggerEvent<string>(EventKey.EventNone));
        Assert.Empty(errors);
    }
}
