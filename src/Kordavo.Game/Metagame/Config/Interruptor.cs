using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The look of a switch button: bright while its preference is on, quiet while off.</summary>
public sealed class Interruptor : Behaviour
{
    public static readonly Color CorLigado = Color.Hex("2FBF71");
    public static readonly Color CorDesligado = Color.Hex("5A4A86");

    public string chave = "";
    public Sprite? fundo;

    /// <summary>The switch's state when it is not a plain on/off preference (a missing key that means off).</summary>
    public Func<bool>? ligada;

    private int estado = -1;

    protected override void OnEnable() => estado = -1;

    protected override void LateUpdate()
    {
        var ligado = (ligada?.Invoke() ?? Preferencia.Ligada(chave)) ? 1 : 0;
        if (ligado == estado || fundo == null) return;
        estado = ligado;
        fundo.Color = ligado == 1 ? CorLigado : CorDesligado;
    }
}
