namespace Velmira.Bake;

/// <summary>
/// The pictures of the collection cards, "park/card/TYPE-N", each the very piece that card N adds to its ride: a bumper car,
/// a rocket seat or a kart, in its own colour.
/// </summary>
sealed class CollectionCards : IModelSet
{
    static readonly Dictionary<BuildingType, int> Cards = new() { [BuildingType.SupperBumperCar] = 4, [BuildingType.SpinningFying] = 3, [BuildingType.GoKard] = 4 };

    // Turned so that the piece's cat looks out of the card: the cars face along z, the rocket seats along x.
    static readonly Dictionary<BuildingType, float> FacingYaw = new() { [BuildingType.SupperBumperCar] = 150, [BuildingType.SpinningFying] = 30, [BuildingType.GoKard] = 150 };

    public void Describe(ModelShelf shelf)
    {
        foreach (var (type, count) in Cards)
        {
            var ride = ParkBuildings.All[type]();
            for (int card = 1; card <= count; card++)
            {
                var piece = Find(ride, $"Card{card}") ?? throw new ContentException("content/models/park", $"{type} has no joint Card{card}");
                shelf.AddIcon($"park/card/{(int)type}-{card}", piece with { Active = true, Pose = Matrix4x4.Identity }, yaw: FacingYaw[type], pitch: 25);
            }
        }
    }

    static Form? Find(Form form, string name) =>
        form.Name == name ? form : form.Parts.Select(part => Find(part, name)).FirstOrDefault(found => found is not null);
}
