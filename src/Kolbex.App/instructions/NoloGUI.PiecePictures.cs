using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Viewer;

/// <summary>The pictures of the next and the previous piece beside the step controls.</summary>
public partial class NoloGUI
{
    /// <summary>The text before the first "#" of a piece's name.</summary>
    public static string BaseNameOf(string name)
    {
        int hash = name.IndexOf('#');
        return hash >= 0 ? name[..hash] : name;
    }

    /// <summary>The picture of a piece: the blue controller for the packages that carry it, else the piece's own, or none.</summary>
    public Texture? PictureOf(SceneObject piece)
    {
        string b = BaseNameOf(piece.Name);
        if (IsBlueControllerPackage && b.Contains("KatoMini", StringComparison.Ordinal)) return piecesImages.Find("KatoMiniBlue");
        return piecesImages.Find(b);
    }

    bool IsBlueControllerPackage => ModelPackage is { } pkg
        && (pkg.Contains("VUX38", StringComparison.Ordinal) || pkg.Contains("WH646QT-K", StringComparison.Ordinal));

    /// <summary>
    /// Puts a piece's picture into a picture widget and fades it in. During the steps the picture takes the
    /// piece's colour when its picture takes it (<see cref="Check_Name"/>); at the end of the opening countdown
    /// it takes the piece's colour unless it is the blue controller's picture, which keeps its own.
    /// </summary>
    void ShowPiecePicture(UiImage? image, SceneObject piece, bool restart, bool atCountdownEnd = false)
    {
        if (image is null) return;
        image.texture = PictureOf(piece);
        bool tinted = atCountdownEnd
            ? !(IsBlueControllerPackage && BaseNameOf(piece.Name).Contains("KatoMini", StringComparison.Ordinal))
            : Check_Name(BaseNameOf(piece.Name));
        image.color = tinted && piece.GetComponent<MeshRenderer>()?.sharedMaterial is { } m ? m.color : Color.White;
        if (image.GetComponent<UiAnimator>() is { } animator)
        {
            if (restart) animator.Stop();
            animator.Play("FadeInPieceImage");
        }
    }

    void ShowBlank(UiImage? image)
    {
        if (image is null) return;
        image.texture = Maska;
        image.color = Color.White;
    }
}
