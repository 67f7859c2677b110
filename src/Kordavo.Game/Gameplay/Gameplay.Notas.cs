using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>The notes of the highway: created for the whole chart, shown ahead of their beat; the neck scrolls with them.</summary>
public sealed partial class Gameplay
{
    /// <summary>World units the highway moves per beat.</summary>
    public const float UnidadesPorBatida = 3.33f;

    /// <summary>Notes are shown this many beats before they reach the hit line.</summary>
    public const float BatidasVisiveis = 5.6f;

    public const float InicioDasNotas = 22f;
    public const float ComprimentoDoBraco = 24.231f;
    public const float SaltoDoBraco = 48.462f;

    private static readonly Quaternion GiroDaNota = EulerMath.FromEuler(90, 90, 0);
    private static readonly Quaternion GiroDoTrail = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    /// <summary>The parent of the spawned notes; the scene root when not wired.</summary>
    public Node? containerNotas;

    protected override void Update()
    {
        if (!player.IsPlaying()) return;
        AvancaCronometro();
        if (!acabou) UpdateNotes();
        UpdateNeck();
    }

    /// <summary>Creates every note of the chart (switched off), sets the per-match note values and starts the count-in.</summary>
    public void CreatenoteObjects()
    {
        noteObjects.Clear();
        var carta = player.musica!;
        var n = carta.Notes.Count;
        if (n == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        notasTotais = infoNotasTotais = n;
        valorNota = pontosHabilidade / n;
        notaPC = (int)MathF.Ceiling((float)pontosNecessarios / n);
        fatorEspecial = (int)MathF.Floor(n * 0.25f);
        for (var i = 0; i < n; i++)
        {
            var nota = carta.Notes[i];
            var objeto = InstantiateNoteFromPrefab(nota.StringIndex);
            objeto.Name = "Nota" + (i + 1);
            var dados = objeto.GetComponent<ObjetosNota>()!;
            CreateTrailObject(objeto, nota);
            noteObjects.Add(objeto);
            noteObjectsObjsNota.Add(dados);
            dados.notaIndex = i;
            dados.tempoDeNota = nota.Time;
            dados.comprimento = nota.Length;
            dados.qualCorda = nota.StringIndex;
            dados.tutorial = nota.Tutorial;
        }
        StartCoroutine(DisplayCountdown());
    }

    /// <summary>One note object of the stage's template on a string, at its start position.</summary>
    public Node InstantiateNoteFromPrefab(int stringIndex)
    {
        var modelo = notasEstagio[Math.Clamp(qualEstagio, 0, notasEstagio.Count - 1)];
        var objeto = Node.Instantiate(modelo, GetStartPosition(stringIndex), Quaternion.Identity, containerNotas);
        objeto.Rotate(new Vector3(90, 90, 0));
        objeto.GetComponent<AparenciaNota>()?.Pinta(stringIndex);
        return objeto;
    }

    /// <summary>(x of the string, 0, 22); a string index above 3 gives x = index − 1.</summary>
    public static Vector3 GetStartPosition(int stringIndex) => new(stringIndex switch
    {
        0 => -1.5f,
        1 => -0.5f,
        2 => 0.5f,
        3 => 1.5f,
        _ => stringIndex - 1,
    }, 0, InicioDasNotas);

    /// <summary>The sustain trail of a note, as long as its sustain; none for a plain note.</summary>
    public Node? CreateTrailObject(Node noteObject, Note note)
    {
        if (note.Length == 0) return null;
        var trail = Node.Instantiate(objetoTrail, Vector3.Zero, GiroDoTrail, containerNotas);
        var partes = trail.GetComponent<Trail>()!;
        var tamanho = new Vector2(0.4f, note.Length * 3.3f);
        partes.trailRender.Size = tamanho;
        trail.SetParent(noteObject);
        var dados = noteObject.GetComponent<ObjetosNota>()!;
        dados.trail = trail;
        dados.temTrail = true;
        dados.corpo = partes.trailRender;
        dados.trailScript = partes;
        partes.trailRender2.Size = tamanho;
        partes.trailRender3.Size = tamanho;
        trail.LocalPosition = new Vector3(note.Length * -0.33f * 10.1f, 0, -0.25f);
        trail.LocalEulerAngles = new Vector3(0, 0, 90);
        trail.Name = "Trail";
        trail.SetActive(true);
        noteObject.GetComponent<AparenciaNota>()?.PintaTrail(partes, note.StringIndex);
        return trail;
    }

    /// <summary>Shows every note that is due within <see cref="BatidasVisiveis"/> beats, once.</summary>
    public void UpdateNotes()
    {
        var b = player.GetCurrentBeat(false);
        var limite = b + BatidasVisiveis;
        var lista = noteObjectsObjsNota;
        for (var i = 0; i < lista.Count; i++)
        {
            var nota = lista[i];
            if (nota.jaAtiva || nota.tempoDeNota >= limite) continue;
            var objeto = nota.Node;
            if (objeto.ActiveSelf) continue;
            objeto.SetActive(true);
            objeto.LocalScale = Vector3.Zero;
            objeto.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
            nota.jaAtiva = true;
            PintaGlow(nota);
        }
    }

    /// <summary>Scrolls the two neck segments with the notes; each jumps forward once it is behind the hit line.</summary>
    public void UpdateNeck()
    {
        var d = player.GetCurrentBeat(false) * UnidadesPorBatida;
        offset.Y = d;
        var z1 = voltas1 * SaltoDoBraco - d;
        braco1.LocalPosition = new Vector3(0, 0.03f, z1);
        especial1.LocalPosition = new Vector3(0, z1, 0);
        if (z1 <= -24.232f) voltas1++;
        var z2 = voltas2 * SaltoDoBraco - d + ComprimentoDoBraco;
        braco2.LocalPosition = new Vector3(0, 0.03f, z2);
        especial2.LocalPosition = new Vector3(0, z2, 0);
        if (z2 <= -24.232f) voltas2++;
    }

    /// <summary>Recolours the glows of the active notes by the special level.</summary>
    public void Glow()
    {
        var lista = noteObjectsObjsNota;
        for (var i = 0; i < lista.Count; i++)
            if (lista[i].Node.ActiveSelf) PintaGlow(lista[i]);
    }

    private void PintaGlow(ObjetosNota nota)
    {
        var cor = especialAtual switch
        {
            4 => corEspecial4,
            3 => corEspecial3,
            2 => corEspecial2,
            _ => (Color?)null,
        };
        nota.glow.Node.SetActive(cor != null);
        if (cor is { } c) nota.glow.Color = c;
    }
}
