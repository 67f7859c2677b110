using Kordavo.Engine;

namespace Kordavo.Game.Nuvem;

/// <summary>
/// The desktop's saved games: a folder named by the preference "pastaNuvem" (point it at a synced folder) holds
/// the player's one cloud copy. The folder is usable when it exists and takes a file; that is the whole
/// availability check, with a code for the log (0 usable, 1 not set, 2 missing, 3 not writable).
/// </summary>
public static class PastaDaNuvem
{
    public const string Preferencia = "pastaNuvem";

    /// <summary>The cloud copy's file in the folder (the saved game's fixed name plus the save's extension).</summary>
    public const string Arquivo = Nuvem.m_saveName + ".es3";

    public static string? Caminho
    {
        get
        {
            var p = Preferences.GetString(Preferencia, "");
            return string.IsNullOrWhiteSpace(p) ? null : p;
        }
    }

    public static bool Disponivel(out int codigo)
    {
        codigo = -1;
        try
        {
            var pasta = Caminho;
            if (pasta == null) codigo = 1;
            else if (!Directory.Exists(pasta)) codigo = 2;
            else
            {
                var teste = Path.Combine(pasta, ".kordavo-teste-" + Guid.NewGuid().ToString("N"));
                File.WriteAllBytes(teste, []);
                File.Delete(teste);
                codigo = 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write("TAVRIK LOG: GMS check error: " + e.Message);
            codigo = 3;
        }
        return codigo == 0;
    }
}
