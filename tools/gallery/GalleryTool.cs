/*
 * Runs the gallery's page classes from the command line. Describe only sets up the arguments;
 * drawing starts when the returned command's action is invoked. The action then hands one Gallery,
 * drawing through one hidden window, to each page class in turn, and the gallery's tally becomes
 * the exit code.
 */
using System.CommandLine;

namespace Velmira.Tools;

/// <summary>A group of gallery pictures. Every class that implements this is run.</summary>
public interface IGalleryPages
{
    void Draw(Gallery gallery);
}

/// <summary>The "gallery" command.</summary>
sealed class GalleryTool : ITool
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR");
        var language = new Option<SystemLanguage>("--language") { DefaultValueFactory = _ => SystemLanguage.English };
        var only = new Option<string>("--only") { Description = "Draw only the chapters whose name starts with this", DefaultValueFactory = _ => "" };
        var command = new Command("gallery", "Write a picture of every screen, dialog and model, and contact sheets") { folder, language, only };
        command.SetAction(given =>
        {
            using var window = new GameWindow(null, hidden: true);
            var gallery = new Gallery(window, given.GetRequiredValue(folder), given.GetValue(language), given.GetRequiredValue(only));
            foreach (var pages in Program.FindAll<IGalleryPages>())
                pages.Draw(gallery);
            // Gives 1 after a fault, a covered control or no picture at all, as when --only
            // matches no chapter.
            return gallery.Summarise();
        });
        return command;
    }
}
