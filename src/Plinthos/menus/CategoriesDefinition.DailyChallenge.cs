namespace Plinthos.Menus;

public static partial class CategoriesDefinition
{
    /// <summary>
    /// The easy and popular categories today's challenge and the random topic are drawn from: the first sixty
    /// of the ranked topics of a teenager of unspecified gender.
    /// </summary>
    public static readonly IReadOnlySet<CategoryType> DailyChallengePool = new HashSet<CategoryType>
    {
        CategoryType.Man, CategoryType.Woman, CategoryType.Boy, CategoryType.Robot, CategoryType.Heads, CategoryType.Hands, CategoryType.Feet, CategoryType.Hat,
        CategoryType.Dog, CategoryType.Cat, CategoryType.Monkey, CategoryType.Horse, CategoryType.Lion, CategoryType.Hippo, CategoryType.Bear, CategoryType.Giraffe,
        CategoryType.Elephant, CategoryType.Duck, CategoryType.Eagle, CategoryType.Lizard, CategoryType.Turtle, CategoryType.Butterfly, CategoryType.Tree, CategoryType.Banana,
        CategoryType.Mushroom, CategoryType.Mountain, CategoryType.Forest, CategoryType.Beach, CategoryType.Houses, CategoryType.Table, CategoryType.Chair, CategoryType.Fork,
        CategoryType.Sofa, CategoryType.LivingRoomChair, CategoryType.Desk, CategoryType.Bed, CategoryType.Book, CategoryType.Bicycle, CategoryType.Motorbike, CategoryType.Car,
        CategoryType.Taxi, CategoryType.PoliceCar, CategoryType.Truck, CategoryType.FireTruck, CategoryType.Tractor, CategoryType.Boat, CategoryType.AirPlane, CategoryType.Helicopter,
        CategoryType.UFO, CategoryType.Cheese, CategoryType.Cake, CategoryType.Bread, CategoryType.Hammer, CategoryType.Basketball, CategoryType.FootballSoccer, CategoryType.Luge,
        CategoryType.Ski, CategoryType.Rafting, CategoryType.Sword, CategoryType.Shield,
    };
}
