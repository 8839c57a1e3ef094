namespace Kolbex.Viewer;

// Temporary: members that other features of the controller define (catalogue, links, parts list, explode).
// Each one is deleted from here the moment its feature file lands.
public partial class NoloGUI
{
    public void ModelPartsList() { }
    public void expandModel(float scale) { _ = scale; }
}
