namespace Velmira;

// TODO(guide): the first placed building of a type, which the story's side scenes point at.
public partial class GuideManager
{
    public Node? ReturnBuild(int buildType) =>
        BuildingRootManager.Instance?.Node.Children.FirstOrDefault(child => child.TryGet<Buildings>() is { } building && building.buildingType == buildType);
}

// TODO(guide): the spotlight that shrinks onto its target.
public partial class GuideMaskManager
{
    public void SetTarget(Node target, Camera? camera, float speed, int radios) => this.target = target;
}
