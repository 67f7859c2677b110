using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>The last few clips of one kind kept in memory, oldest dropped first.</summary>
internal sealed class ClipShelf
{
    private readonly int capacity;
    private readonly LinkedList<(string Key, AudioClip Clip)> order = new();

    public ClipShelf(int capacity) => this.capacity = capacity;

    public bool TryGet(string key, out AudioClip clip)
    {
        for (var n = order.First; n != null; n = n.Next)
        {
            if (n.Value.Key != key) continue;
            order.Remove(n);
            order.AddFirst(n);
            clip = n.Value.Clip;
            return true;
        }
        clip = null!;
        return false;
    }

    /// <summary>Keeps a clip; returns the one pushed out, if any.</summary>
    public AudioClip? Put(string key, AudioClip clip)
    {
        for (var n = order.First; n != null; n = n.Next)
            if (n.Value.Key == key) { order.Remove(n); break; }
        order.AddFirst((key, clip));
        if (order.Count <= capacity) return null;
        var last = order.Last!.Value.Clip;
        order.RemoveLast();
        return last;
    }
}
