using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>One string button: reads the touches aimed at it and taps its string.</summary>
public sealed class BotoesGuitarra : Behaviour
{
    /// <summary>String number 1..4.</summary>
    public int qualBotao;
    public Collider col = null!;
    public Node botao = null!;
    public Zona zona = null!;
    public Gameplay gameplay = null!;
    public int layerMask;
    public bool apertado;
    public int qualDedo = -1;
    public Vector3 tamanhoCorda;
    public Node? nota;
    public Ray ray;
    public RaycastHit hit;

    public void Aperta()
    {
    }

    public void Solta()
    {
        apertado = false;
        qualDedo = -1;
    }

    public void Tamanho()
    {
    }

    public void Limpa()
    {
    }

    public void Desativa(Node qualNota)
    {
    }
}
