namespace Kolbex.Model;

/// <summary>Which of the two readers applies: packaged model files or downloaded user files (".kol").</summary>
public enum ModelFileKind
{
    Packaged,
    User,
}
