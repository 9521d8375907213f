namespace Brasswake.Art.Aircraft.Design;

/// <summary>How a livery's second colour is laid over its first.</summary>
internal enum Camouflage
{
    Plain,
    Bands,
    Mottle,
    Metal,
}
