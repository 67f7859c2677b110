using Kordavo.Engine;

namespace Kordavo.Game.Nuvem;

/// <summary>
/// The cloud copy of the whole save: uploaded after matches (written to a temporary name and renamed, so a reader
/// never sees half a file) and downloaded once after sign-in. The downloaded copy replaces the local save only
/// when it is a sound save with more menu starts and a tutorial past step 10, and only through the save store's
/// checked import; anything else keeps the local save and writes a log line.
/// </summary>
public sealed class Nuvem : Behaviour, INuvem
{
    public const string m_saveName = "krs";
    public const string Temporario = "KRDSTEMP.es3";

    public static Nuvem? Instance { get; private set; }

    /// <summary>The request in flight is an upload.</summary>
    public bool m_saving;

    /// <summary>Whether the trusted clock is online (a download waits for it).</summary>
    public Func<bool> relogioOnline = () => GerenciaTempo.Instance is { offline: false };

    protected override void Awake()
    {
        Instance ??= this;
        NuvemAtual.Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (NuvemAtual.Instance == this) NuvemAtual.Instance = null;
    }

    private static bool Conectado => ConectaGPGS.Instance is { conectado: true };

    public void SaveToCloud()
    {
        if (!Conectado || PastaDaNuvem.Caminho is not { } pasta) return;
        m_saving = true;
        try
        {
            var bytes = SaveStore.LoadRawBytes();
            new DataFiles(pasta).WriteAtomically(PastaDaNuvem.Arquivo, bytes);
            Log.Write("Game " + m_saveName + " written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveStoreException)
        {
            Log.Write("Error saving game: " + e.Message);
        }
        finally
        {
            m_saving = false;
        }
    }

    public void LoadFromCloud()
    {
        if (!relogioOnline() || !Conectado || PastaDaNuvem.Caminho is not { } pasta) return;
        Log.Write("Loading game progress from the cloud.");
        m_saving = false;
        byte[]? bytes;
        try
        {
            bytes = new DataFiles(pasta).ReadAll(PastaDaNuvem.Arquivo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("Error reading game: " + e.Message);
            return;
        }
        Log.Write("SaveGameLoaded, success = " + (bytes != null ? "Success" : "NotFound") + " - " + (bytes?.Length ?? 0));
        if (Aplica(bytes)) SceneManager.Load(Cenas.Menu);
    }

    /// <summary>Applies downloaded bytes when the rule says the cloud copy is ahead; true when the local save was replaced.</summary>
    public static bool Aplica(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
        {
            Log.Write("Dados nulos ao carregar nuvem");
            return false;
        }
        try
        {
            // The import checks the bytes: a damaged or half-written copy never becomes a save file.
            SaveStore.SaveRaw(bytes, Temporario);
            var local = SaveStore.KeyExists("carregaMenu") ? SaveStore.Load("carregaMenu", 0) : (int?)null;
            var nuvem = SaveStore.KeyExists("carregaMenu", Temporario) ? SaveStore.Load("carregaMenu", 0, Temporario) : (int?)null;
            if (!Substitui(local, nuvem, SaveStore.Load("tutorial", 0, Temporario))) return false;
            SaveStore.SaveRaw(bytes);
            return true;
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            Log.Write("Erro ao carregar da nuvem " + e.Message);
            return false;
        }
    }

    /// <summary>The cloud copy wins only with more menu starts than a local save that has reached the menu, past tutorial step 10.</summary>
    public static bool Substitui(int? carregaMenuLocal, int? carregaMenuNuvem, int tutorialNuvem) =>
        carregaMenuLocal is { } l && carregaMenuNuvem is { } n && l < n && tutorialNuvem > 10;
}
