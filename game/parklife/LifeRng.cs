namespace Velmira;

/// <summary>
/// The park's own dice. The cats and animals draw many numbers, as many as the frames dictate; drawing them from the puzzles'
/// source would change every board that is dealt afterwards. Seeded from the clock when the park is built.
/// </summary>
public static class LifeRng
{
    static Random source = new(1);

    public static void Seed(DateTime now) => source = new Random((int)(now.Ticks % int.MaxValue));

    public static int Int(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Float(float min = 0, float max = 1) => min + (max - min) * source.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];
}
