namespace Velmira;

// TODO(core-b): the data file read, as far as the game state needs it.
public sealed partial class ResourceManager : MonoSingleton<ResourceManager>
{
    /// <summary>The writable folder's copy if there is one, else the shipped one; nothing if neither exists.</summary>
    public void GetDataFromPersistentOrStream(string fileName, Action<string>? callback)
    {
        foreach (string folder in new[] { Stage.Host.DataFolder, Stage.Host.ContentFolder })
        {
            string path = Path.Combine(folder, fileName);
            if (File.Exists(path))
            {
                callback?.Invoke(File.ReadAllText(path));
                return;
            }
        }
    }
}
