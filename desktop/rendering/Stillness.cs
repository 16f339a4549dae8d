using System.Runtime.InteropServices;

namespace Velmira.Desktop;

/// <summary>For how many frames each mesh has kept its place, and its place and its look together.</summary>
sealed class Stillness
{
    /// <summary>Frames a mesh must stay as it is before it counts as still, so that one that pauses does not redraw what is kept.</summary>
    public const int StillFrames = 20;

    /// <summary>Meshes not seen for this many frames are forgotten.</summary>
    const int ForgetFrames = 120;

    readonly Dictionary<MeshView, Track> tracks = [];
    readonly List<MeshView> forgotten = [];
    int frame;

    public void NextFrame()
    {
        if (++frame % ForgetFrames == 0)
            Forget();
    }

    /// <summary>The frames for which the mesh has kept its place, and for which it has also kept its look; each camera of a frame gets the same answer.</summary>
    public (int InPlace, int Unchanged) Of(MeshView view, float alpha)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, view, out bool known);
        if (known && track.Seen == frame)
            return (track.InPlace, track.Unchanged);
        var (world, look) = (view.Node.ToWorld, Look.Of(view.Material, alpha));
        bool inPlace = known && track.World == world && track.Mesh == view.Mesh;
        track.InPlace = inPlace ? track.InPlace + 1 : 0;
        track.Unchanged = inPlace && track.Look == look ? track.Unchanged + 1 : 0;
        (track.World, track.Mesh, track.Look, track.Seen) = (world, view.Mesh, look, frame);
        return (track.InPlace, track.Unchanged);
    }

    void Forget()
    {
        foreach (var (view, track) in tracks)
            if (frame - track.Seen > ForgetFrames)
                forgotten.Add(view);
        foreach (var view in forgotten)
            tracks.Remove(view);
        forgotten.Clear();
    }

    /// <summary>What a material made a mesh look like; a material can be changed in place, so its values are kept and not the material.</summary>
    readonly record struct Look(Color Tint, float Gloss, float Glow, bool Ripples, float Alpha)
    {
        public static Look Of(Material material, float alpha) => new(material.Tint, material.Gloss, material.Glow, material.Ripples, alpha);
    }

    struct Track
    {
        public Matrix4x4 World;
        public Mesh Mesh;
        public Look Look;
        public int InPlace, Unchanged, Seen;
    }
}
