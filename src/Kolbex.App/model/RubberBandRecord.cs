namespace Kolbex.Model;

/// <summary>
/// One rubber band of a model file: the last 44 numbers of its record (N1 … N44, index 0 … 43) and the
/// two size-word fields (fields 8 and 9 of the record, empty when absent).
/// </summary>
public sealed record RubberBandRecord(IReadOnlyList<float> Numbers, string FirstSizeField, string SecondSizeField)
{
    /// <summary>World position of child 0, 1 or 2.</summary>
    public Vector3 PartPosition(int child) => V3(child * 10);

    /// <summary>World rotation of child 0, 1 or 2.</summary>
    public Quaternion PartRotation(int child) => Q(child * 10 + 3);

    /// <summary>Local scale of child 0, 1 or 2.</summary>
    public Vector3 PartScale(int child) => V3(child * 10 + 7);

    /// <summary>Local scale of the first (0) or second (1) end holder.</summary>
    public Vector3 HolderScale(int end) => V3(30 + end * 3);

    /// <summary>World rotation shared by the three size variants of the first (0) or second (1) end.</summary>
    public Quaternion EndRotation(int end) => Q(36 + end * 4);

    /// <summary>Variant kept at the first (0) or second (1) end: 0 small, 1 medium, 2 large, −1 none named.</summary>
    public int SizeVariant(int end) => SizeOf(end == 0 ? FirstSizeField : SecondSizeField);

    /// <summary>"small", then "medium", then "large" (case-sensitive, first match wins); −1 for none.</summary>
    public static int SizeOf(string field) =>
        field.Contains("small", StringComparison.Ordinal) ? 0
        : field.Contains("medium", StringComparison.Ordinal) ? 1
        : field.Contains("large", StringComparison.Ordinal) ? 2 : -1;

    Vector3 V3(int i) => new(Numbers[i], Numbers[i + 1], Numbers[i + 2]);

    Quaternion Q(int i) => new(Numbers[i], Numbers[i + 1], Numbers[i + 2], Numbers[i + 3]);
}
