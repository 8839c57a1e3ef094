namespace Kolbex.Fuzz;

/// <summary>A broken contract found by a fuzzing target.</summary>
public sealed class FuzzContractException(string message) : Exception(message);
