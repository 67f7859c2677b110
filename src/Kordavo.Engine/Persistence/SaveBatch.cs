namespace Kordavo.Engine;

/// <summary>
/// Several saves committed together (one fsync, all or nothing); disposing without
/// <see cref="Commit"/> rolls them back. Used where a half-written set would be worse than none.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private readonly SaveFiles owner;
    private readonly string file;
    private bool done;

    internal SaveBatch(SaveFiles owner, string file)
    {
        this.owner = owner;
        this.file = file;
    }

    public void Commit()
    {
        if (done) throw new InvalidOperationException("the batch is already finished");
        done = true;
        owner.EndBatch(file, commit: true);
    }

    public void Dispose()
    {
        if (done) return;
        done = true;
        owner.EndBatch(file, commit: false);
    }
}
