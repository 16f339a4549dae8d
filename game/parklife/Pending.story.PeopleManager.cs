namespace Velmira;

// TODO(parklife): shows or hides the walking visitor cats around the story's scenes.
public sealed partial class PeopleManager
{
    public void ShowPeople(bool isShow) { }
}
