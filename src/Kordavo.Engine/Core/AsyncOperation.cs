namespace Kordavo.Engine;

/// <summary>
/// A scene load in progress. While <see cref="allowSceneActivation"/> is false it waits at 0.9 progress;
/// once released, the scene is swapped in at the end of the frame and <see cref="isDone"/> becomes true.
/// </summary>
public sealed class AsyncOperation : IAwaitable
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; internal set; }

    public float progress => isDone ? 1f : 0.9f;

    public bool IsCompleted => isDone;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
