namespace Velmira;

// TODO(hub): the story step that follows the collection's first card.
public sealed partial class MainLayer
{
    public void WaitShow() { }
}
