/*
 * Builds a ranked list of topics for a profile, from whose front BestCategoriesRetriever takes the
 * main menu's suggestions. The call without arguments reads age range and gender from the
 * configuration and passes them to the overload that picks one of four getters. Each getter gives
 * its own head and its pair's middle to Concat, which adds the common tail. Position is the rank:
 * the retriever takes as many entries as there are user creations plus 8, so moving a topic
 * changes how early it can be suggested.
 */
using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;

namespace Plinthos.Menus;

/// <summary>
/// The topics ranked by how easy and how appealing they are to build, one list per profile (girls, boys,
/// women, men). Each list is its own head, the middle it shares with its pair, then the tail all four share.
/// Every call returns a new list.
/// </summary>
public static class BestCategories
{
    /// <summary>The list of the profile stored in the configuration.</summary>
    public static List<CategoryType> TopCategoriesRankedByEasinessAndInterest()
    {
        // Instance and Configuration must exist by now; only a missing UserData is allowed for, by
        // the null checks that follow.
        var user = ConfigurationManager.Instance.Configuration.UserData;
        // Without user data both values become Undefined, and the other overload still returns a
        // full list, so a caller needs no special case for a user who has no stored profile.
        return TopCategoriesRankedByEasinessAndInterest(user?.AgeRange ?? AgeRangeEnum.Undefined, user?.Gender ?? GenderEnum.Undefined);
    }

    /// <summary>Under 13: the girls' list for a girl, else the boys'; from 13: the women's list for a woman, else the men's.</summary>
    public static List<CategoryType> TopCategoriesRankedByEasinessAndInterest(AgeRangeEnum ageRange, GenderEnum gender)
    {
        // Only Female leads to the girls' or women's list. Every other gender, Undefined included,
        // gets the boys' or men's list.
        bool female = gender == GenderEnum.Female;
        // The age border is decided in ConfigurationManager, which also settles where an undefined
        // age range belongs; changing its answer switches the list here.
        if (ConfigurationManager.IsAgeUnder13(ageRange)) return female ? GetGirlsCategories() : GetBoysCategories();
        return female ? GetWomenCategories() : GetMenCategories();
    }

    /// <summary>
    /// 42 + 80 + 100 = 222 topics. The common tail starts at rank 123, so the retriever's window of
    /// creations plus 8 first reaches it at 115 creations.
    /// </summary>
    public static List<CategoryType> GetGirlsCategories() => Concat(GirlsHead, GirlsWomenMiddle);
    /// <summary>
    /// 37 + 80 + 100 = 217 topics. The shorter head brings the common tail forward to rank 118,
    /// reached at 110 creations.
    /// </summary>
    public static List<CategoryType> GetWomenCategories() => Concat(WomenHead, GirlsWomenMiddle);
    /// <summary>
    /// 63 + 92 + 100 = 255 topics, the longest of the four lists; the common tail starts at rank
    /// 156.
    /// </summary>
    public static List<CategoryType> GetBoysCategories() => Concat(BoysHead, BoysMenMiddle);
    /// <summary>
    /// 60 + 92 + 100 = 252 topics; the common tail starts at rank 153.
    /// </summary>
    public static List<CategoryType> GetMenCategories() => Concat(MenHead, BoysMenMiddle);

    /// <summary>
    /// Copies the three parts in rank order without removing repeats, so the arrays themselves must
    /// keep a topic from standing in two parts of the same list. A static field that called this
    /// from its initializer would have to be declared below the arrays, because static initializers
    /// run in textual order and the arrays would still be null.
    /// </summary>
    private static List<CategoryType> Concat(CategoryType[] head, CategoryType[] middle)
    {
        // The capacity is the exact final size, for example 222 for the girls' list, so the three
        // additions never make the list grow.
        var list = new List<CategoryType>(head.Length + middle.Length + CommonTail.Length);
        list.AddRange(head);
        list.AddRange(middle);
        // The tail is added here and not in the getters, so all four lists end with the same 100
        // topics in the same order.
        list.AddRange(CommonTail);
        return list;
    }

    /// <summary>A check for the developer: logs every entry of the list whose category occurs more than once.</summary>
    public static void TestDoublesInCategories(List<CategoryType> categories, AgeRangeEnum ageRange, GenderEnum gender)
    {
        // Age range and gender only label the log; they do not choose the list, so the caller must
        // pass the pair the list was built for. This line is written even when no double follows,
        // and is then the sole output.
        Log.Info("TestDoublesInCategories ageRange: " + ageRange + " gender: " + gender);
        // Counting first gives every entry of the list a key, so the lookup in the loop cannot
        // miss.
        var counts = categories.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        // Walks the list and not the counts, so doubles are logged in rank order and once per
        // occurrence: for Cake, Table, Cake the counts are 2 and 1, and the Cake line with (2)
        // appears twice.
        foreach (var category in categories)
            if (counts[category] >= 2) Log.Info("At least 2 times: " + category + " (" + counts[category] + ")");
    }

    /// <summary>
    /// Order is rank. With no creations the retriever looks at the first 8 entries only, here Cake
    /// to Sofa, and each further creation lets in one more. A topic added here must be absent from
    /// GirlsWomenMiddle and CommonTail, or the girls' list would hold it twice.
    /// </summary>
    private static readonly CategoryType[] GirlsHead =
    {
        CategoryType.Cake, CategoryType.Houses, CategoryType.Table, CategoryType.Hat, CategoryType.PlantAndFlowers, CategoryType.Heads, CategoryType.Necklace, CategoryType.Sofa,
        CategoryType.Chair, CategoryType.Girl, CategoryType.Cat, CategoryType.Tree, CategoryType.Turtle, CategoryType.Man, CategoryType.Orange, CategoryType.Apple,
        CategoryType.Boy, CategoryType.Fork, CategoryType.Bread, CategoryType.Earring, CategoryType.Lemon, CategoryType.Ring, CategoryType.Mushroom, CategoryType.Dress,
        CategoryType.Butterfly, CategoryType.Woman, CategoryType.Horse, CategoryType.Banana, CategoryType.Bracelet, CategoryType.Book, CategoryType.Bag, CategoryType.Shoes,
        CategoryType.Swan, CategoryType.Hands, CategoryType.Dog, CategoryType.Bear, CategoryType.Duck, CategoryType.Dear, CategoryType.Feet, CategoryType.Forest,
        CategoryType.Monkey, CategoryType.Mountain,
    };

    /// <summary>
    /// The girls' topics in another order, less Necklace, Orange, Apple, Lemon and Banana. Those
    /// five are in neither the shared middle nor the tail, so the women's list lacks them
    /// altogether. Mountain shows the reordering: rank 17 here, 42 for girls.
    /// </summary>
    private static readonly CategoryType[] WomenHead =
    {
        CategoryType.Table, CategoryType.Houses, CategoryType.Cake, CategoryType.Heads, CategoryType.PlantAndFlowers, CategoryType.Chair, CategoryType.Tree, CategoryType.Hat,
        CategoryType.Sofa, CategoryType.Turtle, CategoryType.Book, CategoryType.Woman, CategoryType.Cat, CategoryType.Ring, CategoryType.Dog, CategoryType.Dress,
        CategoryType.Mountain, CategoryType.Butterfly, CategoryType.Mushroom, CategoryType.Girl, CategoryType.Earring, CategoryType.Man, CategoryType.Bracelet, CategoryType.Horse,
        CategoryType.Bag, CategoryType.Shoes, CategoryType.Swan, CategoryType.Fork, CategoryType.Bread, CategoryType.Hands, CategoryType.Bear, CategoryType.Boy,
        CategoryType.Duck, CategoryType.Dear, CategoryType.Feet, CategoryType.Forest, CategoryType.Monkey,
    };

    /// <summary>
    /// Much longer than the girls' head because it already ranks 13 topics, Lizard and Elephant
    /// among them, that open GirlsWomenMiddle. They must therefore stay out of BoysMenMiddle.
    /// </summary>
    private static readonly CategoryType[] BoysHead =
    {
        CategoryType.Houses, CategoryType.Table, CategoryType.Cake, CategoryType.Bed, CategoryType.Robot, CategoryType.Sofa, CategoryType.AirPlane, CategoryType.Sword,
        CategoryType.Chair, CategoryType.Heads, CategoryType.Bicycle, CategoryType.Tree, CategoryType.UFO, CategoryType.Turtle, CategoryType.Cat, CategoryType.Boy,
        CategoryType.PlantAndFlowers, CategoryType.Car, CategoryType.Hands, CategoryType.Book, CategoryType.Helicopter, CategoryType.Boat, CategoryType.Bread, CategoryType.Mushroom,
        CategoryType.Fork, CategoryType.Man, CategoryType.Butterfly, CategoryType.Lemon, CategoryType.Woman, CategoryType.Dog, CategoryType.Taxi, CategoryType.Bear,
        CategoryType.Duck, CategoryType.PoliceCar, CategoryType.Feet, CategoryType.Forest, CategoryType.Monkey, CategoryType.Mountain, CategoryType.Lizard, CategoryType.Hat,
        CategoryType.Elephant, CategoryType.Cheese, CategoryType.Beach, CategoryType.Giraffe, CategoryType.Orange, CategoryType.Tractor, CategoryType.Hammer, CategoryType.LivingRoomChair,
        CategoryType.Luge, CategoryType.Banana, CategoryType.FootballSoccer, CategoryType.Basketball, CategoryType.Desk, CategoryType.Ski, CategoryType.Hippo, CategoryType.Eagle,
        CategoryType.FireTruck, CategoryType.Rafting, CategoryType.Horse, CategoryType.Truck, CategoryType.Shield, CategoryType.Lion, CategoryType.Motorbike,
    };

    /// <summary>
    /// The boys' topics reordered, less PlantAndFlowers, Lemon and Orange, which the men's list
    /// thus never offers. Motorbike is 12th here, inside the window from 4 creations on, but 63rd
    /// for boys, which takes 55.
    /// </summary>
    private static readonly CategoryType[] MenHead =
    {
        CategoryType.Table, CategoryType.Houses, CategoryType.AirPlane, CategoryType.Bed, CategoryType.Heads, CategoryType.Chair, CategoryType.UFO, CategoryType.Car,
        CategoryType.Robot, CategoryType.Sword, CategoryType.Sofa, CategoryType.Motorbike, CategoryType.Helicopter, CategoryType.Tree, CategoryType.Cake, CategoryType.Book,
        CategoryType.Turtle, CategoryType.Cat, CategoryType.Man, CategoryType.Mushroom, CategoryType.Butterfly, CategoryType.Fork, CategoryType.Boat, CategoryType.Woman,
        CategoryType.Bread, CategoryType.Hands, CategoryType.Dog, CategoryType.Taxi, CategoryType.Bear, CategoryType.Boy, CategoryType.Duck, CategoryType.PoliceCar,
        CategoryType.Feet, CategoryType.Forest, CategoryType.Monkey, CategoryType.Mountain, CategoryType.Lizard, CategoryType.Hat, CategoryType.Elephant, CategoryType.Cheese,
        CategoryType.Beach, CategoryType.Giraffe, CategoryType.Tractor, CategoryType.Hammer, CategoryType.LivingRoomChair, CategoryType.Luge, CategoryType.FootballSoccer, CategoryType.Basketball,
        CategoryType.Desk, CategoryType.Ski, CategoryType.Hippo, CategoryType.Eagle, CategoryType.FireTruck, CategoryType.Rafting, CategoryType.Horse, CategoryType.Truck,
        CategoryType.Shield, CategoryType.Lion, CategoryType.Bicycle, CategoryType.Banana,
    };

    /// <summary>
    /// Follows both the girls' and the women's head, so an entry here must be in neither of them
    /// nor in CommonTail. The first 13, Lizard to Bicycle, stand in the boys' and men's heads
    /// instead; the other 67 also occur in BoysMenMiddle.
    /// </summary>
    private static readonly CategoryType[] GirlsWomenMiddle =
    {
        CategoryType.Lizard, CategoryType.Elephant, CategoryType.Cheese, CategoryType.Beach, CategoryType.Giraffe, CategoryType.LivingRoomChair, CategoryType.Luge, CategoryType.Desk,
        CategoryType.Hippo, CategoryType.Eagle, CategoryType.Rafting, CategoryType.Lion, CategoryType.Bicycle, CategoryType.Tents, CategoryType.Volleyball, CategoryType.LeftEye,
        CategoryType.TweetyBirds, CategoryType.Pig, CategoryType.Cattle, CategoryType.Rabbit, CategoryType.RedFish, CategoryType.Fox, CategoryType.Kangaroo, CategoryType.Tiger,
        CategoryType.Leopard, CategoryType.Elfe, CategoryType.Rhino, CategoryType.Panda, CategoryType.Bat, CategoryType.Dolphin, CategoryType.Whale, CategoryType.HotAirBalloon,
        CategoryType.Bow, CategoryType.WaterSkiing, CategoryType.Camera, CategoryType.PlanetsAndSpace, CategoryType.OtherCharacters, CategoryType.Wizard, CategoryType.Handball, CategoryType.Badminton,
        CategoryType.Squash, CategoryType.TableTennis, CategoryType.Chicken, CategoryType.BoardGame, CategoryType.CardGame, CategoryType.Pear, CategoryType.Flamingo, CategoryType.Clownfish,
        CategoryType.Snake, CategoryType.Frog, CategoryType.Snale, CategoryType.Insect, CategoryType.Spider, CategoryType.Crab, CategoryType.Shrimp, CategoryType.Lettuce,
        CategoryType.SeaLion, CategoryType.Fruits, CategoryType.Grape, CategoryType.Kiwifruit, CategoryType.Passionfruit, CategoryType.Peach, CategoryType.Raspberry, CategoryType.Strawberry,
        CategoryType.Asparagus, CategoryType.Broccoli, CategoryType.Carrot, CategoryType.Cucumber, CategoryType.Onion, CategoryType.Pepper, CategoryType.Potato, CategoryType.Tomato,
        CategoryType.GrainsBeansAndNuts, CategoryType.River, CategoryType.Sea, CategoryType.Puzzle, CategoryType.OutdoorGames, CategoryType.Swing, CategoryType.Parachuting, CategoryType.Paragliding,
    };

    /// <summary>
    /// Holds 25 topics that GirlsWomenMiddle does not. Dear and Swan are among them because the
    /// girls' and women's heads already rank them, while Apple is in the girls' head only; the
    /// other 22, such as Rugby and Laptop, appear in no girls' or women's list.
    /// </summary>
    private static readonly CategoryType[] BoysMenMiddle =
    {
        CategoryType.Rugby, CategoryType.Tennis, CategoryType.Tents, CategoryType.Bus, CategoryType.Volleyball, CategoryType.LeftEye, CategoryType.Apple, CategoryType.Burger,
        CategoryType.FrenchFries, CategoryType.Train, CategoryType.TweetyBirds, CategoryType.Pig, CategoryType.Cattle, CategoryType.Golf, CategoryType.Rabbit, CategoryType.RedFish,
        CategoryType.Fox, CategoryType.Catapult, CategoryType.Dear, CategoryType.Kangaroo, CategoryType.Tiger, CategoryType.Leopard, CategoryType.Cannon, CategoryType.Elfe,
        CategoryType.Rhino, CategoryType.Panda, CategoryType.Laptop, CategoryType.Bat, CategoryType.Phone, CategoryType.Dolphin, CategoryType.Whale, CategoryType.HotAirBalloon,
        CategoryType.Bow, CategoryType.Zebra, CategoryType.Helmet, CategoryType.IceHockey, CategoryType.WaterSkiing, CategoryType.Camera, CategoryType.PlanetsAndSpace, CategoryType.OtherCharacters,
        CategoryType.Wizard, CategoryType.Handball, CategoryType.Badminton, CategoryType.Squash, CategoryType.TableTennis, CategoryType.Chicken, CategoryType.BoardGame, CategoryType.CardGame,
        CategoryType.Pear, CategoryType.Swan, CategoryType.Flamingo, CategoryType.Shark, CategoryType.Clownfish, CategoryType.Snake, CategoryType.CrocodileAlligator, CategoryType.Radish,
        CategoryType.Frog, CategoryType.Snale, CategoryType.Insect, CategoryType.Spider, CategoryType.Crab, CategoryType.Shrimp, CategoryType.Lettuce, CategoryType.SeaLion,
        CategoryType.NaturalFood, CategoryType.Fruits, CategoryType.Grape, CategoryType.Kiwifruit, CategoryType.Passionfruit, CategoryType.Peach, CategoryType.Raspberry, CategoryType.Strawberry,
        CategoryType.Asparagus, CategoryType.Broccoli, CategoryType.Carrot, CategoryType.Cucumber, CategoryType.Onion, CategoryType.Pepper, CategoryType.Potato, CategoryType.Tomato,
        CategoryType.GrainsBeansAndNuts, CategoryType.River, CategoryType.Sea, CategoryType.Puzzle, CategoryType.OutdoorGames, CategoryType.Swing, CategoryType.VideoGame, CategoryType.BaseJumping,
        CategoryType.Parachuting, CategoryType.Paragliding, CategoryType.Speedriding, CategoryType.OthersBallSports,
    };

    /// <summary>
    /// Lowest ranks of every profile. A topic put here reaches all four lists, so it must be in
    /// none of the heads or middles; to raise it for one pair only, it has to leave this array and
    /// be placed in a head or middle of each pair.
    /// </summary>
    private static readonly CategoryType[] CommonTail =
    {
        CategoryType.Baseball, CategoryType.Cricket, CategoryType.Curling, CategoryType.Hockey, CategoryType.Bobsleigh, CategoryType.AlpineSkiing, CategoryType.CrossCountrySkiing, CategoryType.SkiJumping,
        CategoryType.Snowboarding, CategoryType.MartialArtsAndFightRelated, CategoryType.Gymnastics, CategoryType.Weightlifting, CategoryType.Hiking, CategoryType.Jogging, CategoryType.Climbing, CategoryType.Cycling,
        CategoryType.Equestrianism, CategoryType.Skating, CategoryType.Skateboarding, CategoryType.KayakingCanoeing, CategoryType.Kitesurfing, CategoryType.SurfingBodyboarding, CategoryType.Snorkeling, CategoryType.DivingScubaDiving,
        CategoryType.StandUpPaddle, CategoryType.Swimming, CategoryType.Wakeboarding, CategoryType.Windsurfing, CategoryType.WaterPolo, CategoryType.Huts, CategoryType.Livingroom, CategoryType.Kitchen,
        CategoryType.Bedroom, CategoryType.Bathroom, CategoryType.Restroom, CategoryType.Tricycle, CategoryType.SideCar, CategoryType.Van, CategoryType.Ambulance, CategoryType.Forklift,
        CategoryType.DumpTruck, CategoryType.CementMixer, CategoryType.Crane, CategoryType.Carriage, CategoryType.Subway, CategoryType.Tram, CategoryType.KayakAndCanoe, CategoryType.InflatableBoat,
        CategoryType.JetSki, CategoryType.Raft, CategoryType.RowBoat, CategoryType.Catamaran, CategoryType.Sailboat, CategoryType.FishingBoat, CategoryType.Hovercraft, CategoryType.ShipFerry,
        CategoryType.CruiseShip, CategoryType.Axe, CategoryType.Shovel, CategoryType.Pickaxe, CategoryType.Toothbrush, CategoryType.Brush, CategoryType.BlimpAirships, CategoryType.SailPlane,
        CategoryType.HangGlider, CategoryType.Beplane, CategoryType.RocketSpaceShuttle, CategoryType.Ropeway, CategoryType.Tank, CategoryType.Coffee, CategoryType.Tea, CategoryType.TShirt,
        CategoryType.Shirt, CategoryType.Pants, CategoryType.Short, CategoryType.Skirt, CategoryType.Coat, CategoryType.Jewelry, CategoryType.ClockAndWatch, CategoryType.Treasure,
        CategoryType.HifiSoundSystem, CategoryType.Headphones, CategoryType.Fireplace, CategoryType.Dresser, CategoryType.Sink, CategoryType.Bath, CategoryType.Shower, CategoryType.RestroomSink,
        CategoryType.Toilet, CategoryType.Light, CategoryType.Magazine, CategoryType.CinemaBuildings, CategoryType.Music, CategoryType.Painting, CategoryType.Sculpture, CategoryType.Science,
        CategoryType.HistoryCultural, CategoryType.Geography, CategoryType.Country, CategoryType.City,
    };
}
