namespace Velmira;

/// <summary>Where a part of the main scene stands. The interface slots run bottom to top.</summary>
public enum SceneSlot
{
    /// <summary>A manager, made after the core's own managers and before any interface object.</summary>
    Manager,

    /// <summary>The 3D world: the park, the office, the puzzles' boards and cameras.</summary>
    World,

    /// <summary>Over the screens and under the dialogs, such as the story's mask.</summary>
    OverLayers,

    /// <summary>Over the dialogs, such as the tutorial's spotlight.</summary>
    OverDialogs,

    /// <summary>Over the spotlight: the tutorial's fingers and word bubbles.</summary>
    GuideBubbles,
}

/// <summary>A part of the main scene that a subsystem adds. Every class that implements this is built into the scene.</summary>
/// <remarks>Screens and dialogs need no entry of their own: each class of them with a static <c>Build()</c> is made at
/// scene load, under the UI manager's roots.</remarks>
public interface ISceneContent
{
    SceneSlot Slot { get; }

    /// <summary>Within a slot, lower numbers are made first and drawn lower.</summary>
    int Order => 0;

    ISceneItem Build(SceneSettings settings);
}
