using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Scenes;

/// <summary>A background scene load: done on a later frame, once the new scene has been built.</summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(string sceneName, int requestFrame)
    {
        SceneName = sceneName;
        RequestFrame = requestFrame;
    }

    public string SceneName { get; }

    internal int RequestFrame { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 until the scene is built, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Whether the load failed (unknown scene); it is then done at once.</summary>
    public bool Failed { get; internal set; }
}
