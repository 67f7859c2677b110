using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match scene's short sounds, each synthesized once per run and shared by its name.</summary>
public static class SonsFeitos
{
    private static readonly Dictionary<string, AudioClip> Feitos = new(StringComparer.Ordinal);

    /// <summary>The sound of that name, made by <paramref name="faz"/> the first time it is asked for.</summary>
    public static AudioClip Um(string nome, float segundos, Action<Sintese> faz)
    {
        lock (Feitos)
        {
            if (Feitos.TryGetValue(nome, out var pronto)) return pronto;
            var s = new Sintese(segundos, Semente(nome));
            faz(s);
            var clip = new AudioClip(nome, s.Fecha(), 1, Sintese.Taxa);
            Feitos[nome] = clip;
            return clip;
        }
    }

    // A seed that is the same on every run (string hashes are not).
    private static int Semente(string nome)
    {
        var h = 17;
        foreach (var c in nome) h = h * 31 + c;
        return h & 0x7FFFFFFF;
    }
}
