/*
 * Lays out the pictures for stages sixteen to twenty in one list that is built a single time,
 * drawing repeated furniture through helper methods. Closet, Table and Microwave take an x and
 * place all their parts relative to it, while their heights on the picture are fixed; Counter
 * takes nothing and is the same wherever it is used. The helpers know nothing of the sprites put
 * on or in them, so callers repeat matching coordinates by hand, and a change to a helper's size
 * or height has to be followed through each picture that calls it.
 */
using AssetBuilder.Ui;
using SkiaSharp;
using static AssetBuilder.Pictures.Compose;
using static AssetBuilder.Pictures.Scenes;

namespace AssetBuilder.Pictures.Stages;

/// <summary>The pictures of stages 16 to 20 (misses 21 to 29).</summary>
internal static class StagesSixteenToTwenty
{
    /// <summary>
    /// The sky in the window of the stage 17 opening. The moon is listed straight after it on the
    /// same centre, 256 by 72, and at size 48 stays inside the 110 by 80 pane.
    /// </summary>
    private static readonly SKColor Night = SKColor.Parse("#1E1A38");
    /// <summary>
    /// Body colour of the closets, which are 130 wide and stand at x 100, 256 and 412, leaving gaps
    /// of 26. Miss 23 replaces the middle closet with a Hollow box of the same position, size and
    /// corner values to show it blown open, so a change to the body in Closet must be copied there
    /// or the opening will no longer match its neighbours.
    /// </summary>
    private static readonly SKColor ClosetWood = SKColor.Parse("#7A5238");
    /// <summary>
    /// The tablecloth. In Table it is listed last and spans y 351 to 385, overlapping the bottom of
    /// the table top and covering the upper ends of the legs, which start at 355.
    /// </summary>
    private static readonly SKColor Cloth = SKColor.Parse("#F7A8C8");
    /// <summary>
    /// Smeared cake, used by the two misses of stage 18: two drips listed over the girl's face in
    /// miss 24, and a wide puddle listed before the fallen cake in miss 25 so that the cake lies on
    /// it.
    /// </summary>
    private static readonly SKColor Frosting = SKColor.Parse("#FFF4E6");
    /// <summary>
    /// The small readout on the microwave, centred 85 to the right of the x given to Microwave,
    /// above the two dials. The oven window is centred 30 to the left at y 285, so food belongs at
    /// x - 30: Microwave(280, false) goes with a pot at 250, and the hint's Microwave(300, false)
    /// with a pot and ring at 270. The food must be listed after the oven, or the window hides it.
    /// </summary>
    private static readonly SKColor Display = SKColor.Parse("#2E3A46");
    /// <summary>
    /// White at alpha 200 of 255, about 78 percent, so the kitchen stays faintly visible through
    /// the steam over the hot pot when stage 19 is cleared.
    /// </summary>
    private static readonly SKColor Steam = SKColors.White.WithAlpha(200);
    /// <summary>
    /// The doorway in the stage 20 opening, listed before the door on the same x of 445 so that it
    /// stays behind it.
    /// </summary>
    private static readonly SKColor Arch = SKColor.Parse("#4A3B5C");

    /// <summary>
    /// Contains 24 pictures, three for each stage and misses 21 to 29; stage 17 has one miss and
    /// the others have two. The colours above must be declared before this list, because static
    /// initialisers run from top to bottom and a later one would still be transparent here.
    /// Microwave adds its swung-out door only when told it is open, as in miss 27, where the door
    /// is centred at x 110 beside a body that starts at 155; when closed it adds an empty group
    /// that draws nothing.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        // 16 Fishing Trip: something huge takes the bait; the net lands the whale; a bucket will not do; the rod snaps.
        Stage(16, Pond,
            Tinted("whale", 350, 290, 230, Shade, alpha: 0.35f), Sprite("question_mark", 350, 210, 50),
            Sprite("man", 85, 385, 120), Sprite("fishing_pole", 175, 330, 170),
            Sprite("net", 330, 462, 90), Sprite("bucket", 445, 462, 70)),
        Clear(16, Pond,
            Sprite("spouting_whale", 320, 245, 250), Sprite("net", 320, 330, 230, alpha: 0.92f),
            Sprite("man", 95, 385, 130), Sprite("trophy", 90, 110, 80), Sprite("sparkles", 450, 90, 70)),
        Hint(16, Pond,
            Sprite("spouting_whale", 380, 255, 210),
            Sprite("net", 110, 440, 110), Ring(110, 440, 160), Arrow(165, 400, 285, 310, 56)),
        Miss(21, Pond,
            Sprite("spouting_whale", 300, 265, 280), Sprite("bucket", 230, 95, 64, -15),
            Sprite("face_with_tears_of_joy", 455, 100, 70),
            Sprite("man", 85, 400, 110), Sprite("question_mark", 85, 310, 50), Sprite("sweat_droplets", 140, 340, 44)),
        Miss(22, Pond,
            Tinted("whale", 430, 270, 120, Shade, alpha: 0.35f), Lines(330, 270, 0, 70),
            Sprite("droplet", 400, 200, 34, -30), Sprite("droplet", 450, 190, 30, 25),
            Sprite("fishing_pole", 230, 330, 170, 35), Sprite("collision", 265, 255, 100),
            Sprite("man", 100, 390, 130, -25), Sprite("dizzy", 100, 300, 70), Sprite("broken_heart", 440, 420, 60)),

        // 17 Ghost House: shine the flashlight into each closet; the third hides the ghost, the second a bomb.
        Stage(17, HauntedRoom,
            Box(256, 72, 110, 80, Night, 8, 4), Sprite("crescent_moon", 256, 72, 48),
            Closet(100), Closet(256), Closet(412), Sprite("eyes", 412, 215, 56),
            Shadow(256, 470, 100), Sprite("flashlight", 256, 440, 90, -20)),
        Clear(17, HauntedRoom,
            Closet(100), Closet(256), Closet(412),
            Oval(210, 385, 280, 90, Beam, 0, -8), Sprite("flashlight", 70, 410, 100, 10),
            Sprite("ghost", 320, 390, 190, -80), Sprite("dizzy", 320, 290, 80), Sprite("sparkles", 450, 90, 60)),
        Hint(17, HauntedRoom,
            Closet(100), Closet(256), Closet(412), Sprite("ghost", 412, 230, 110, alpha: 0.45f),
            Sprite("flashlight", 100, 435, 100), Ring(100, 435, 150), Arrow(150, 400, 360, 300, 56)),
        Miss(23, HauntedRoom,
            Closet(100), Box(256, 245, 130, 220, Hollow, 10, 5), Closet(412),
            Burst(256, 250, 190, Palette.Orange, 9), Burst(256, 250, 130, Shout, 3),
            Sprite("bomb", 256, 270, 120), Sprite("fire", 300, 190, 60), Sprite("collision", 170, 150, 90),
            Sprite("flashlight", 100, 445, 80, 70)),

        // 18 Birthday Present: the present turns into a puppy for the girl; the cake lands on her; the candles too early drop it.
        Stage(18, Party,
            Sprite("balloon", 60, 100, 100, -10), Sprite("balloon", 460, 90, 100, 10),
            Shadow(150, 360, 130), Sprite("girl", 150, 275, 170),
            Table(380), Sprite("birthday_cake", 380, 265, 150),
            Shadow(250, 470, 110), Sprite("wrapped_gift", 250, 430, 100)),
        Clear(18, Party,
            Sprite("confetti", 80, 90, 90), Sprite("party_popper", 440, 110, 100),
            Sprite("girl", 210, 275, 190), Sprite("puppy", 320, 320, 140), Sprite("red_heart", 320, 160, 60),
            Sprite("ribbon", 110, 430, 70, -15)),
        Hint(18, Party,
            Sprite("balloon", 460, 90, 100, 10),
            Shadow(400, 360, 150), Sprite("girl", 400, 275, 170),
            Sprite("wrapped_gift", 110, 400, 110), Ring(110, 400, 170), Arrow(170, 360, 300, 290, 56)),
        Miss(24, Party,
            Sprite("balloon", 60, 100, 100, -10),
            Sprite("girl", 256, 300, 230), Sprite("birthday_cake", 256, 150, 170, 170),
            Oval(200, 225, 22, 44, Frosting, 3), Oval(310, 232, 20, 40, Frosting, 3),
            Sprite("anger_symbol", 380, 220, 60), Sprite("face_with_steam", 420, 390, 80)),
        Miss(25, Party,
            Table(380),
            Sprite("loudly_crying_face", 140, 230, 140), Sprite("droplet", 70, 320, 34),
            Oval(320, 470, 230, 40, Frosting, 4), Sprite("birthday_cake", 320, 425, 160, 160),
            Sprite("collision", 230, 400, 80), Sprite("candle", 420, 200, 60, 40), Sprite("cloud", 430, 130, 70, alpha: 0.8f)),

        // 19 Microwave: wait for the timer; a fork sets off sparks; opening the door early bursts the popcorn.
        Stage(19, Kitchen,
            Sprite("person_standing", 70, 250, 230), Sprite("thinking_face", 120, 95, 60),
            Counter(), Microwave(280, false), Sprite("pot_of_food", 250, 285, 80), Sprite("timer_clock", 280, 150, 70),
            Sprite("fork_and_knife", 450, 320, 60, 15), Sprite("hot_beverage", 470, 400, 60)),
        Clear(19, Kitchen,
            Sprite("person_standing", 70, 250, 230), Sprite("red_heart", 120, 100, 56),
            Counter(), Sprite("pot_of_food", 270, 285, 180),
            Lines(270, 140, -90, 60, Steam, 3, 30, 9), Sprite("sparkles", 400, 120, 70),
            Sprite("fork_and_knife", 430, 320, 80, 15)),
        Hint(19, Kitchen,
            Sprite("hourglass", 90, 110, 90), Arrow(140, 150, 215, 225, 50),
            Counter(), Microwave(300, false), Sprite("pot_of_food", 270, 285, 80), Ring(270, 285, 150),
            Sprite("index_pointing_up", 440, 440, 90), Sprite("cross_mark", 440, 440, 80)),
        Miss(26, Kitchen,
            Sprite("screaming_face", 80, 120, 100),
            Counter(), Lines(130, 280, 90, 120, 2, 14), Lines(430, 280, 90, 120, 2, 14),
            Microwave(280, false), Sprite("fork_and_knife", 250, 285, 60, 30), Sprite("high_voltage", 250, 280, 90, -10),
            Sprite("high_voltage", 420, 150, 70, 20), Sprite("high_voltage", 170, 170, 60, -20), Sprite("collision", 330, 180, 70)),
        Miss(27, Kitchen,
            Counter(), Microwave(280, true),
            Burst(250, 260, 170, Shout, 4), Sprite("popcorn", 250, 255, 150),
            Sprite("popcorn", 90, 110, 60, -30), Sprite("popcorn", 420, 100, 60, 30), Sprite("popcorn", 460, 260, 50, 60),
            Sprite("astonished_face", 80, 330, 90)),

        // 20 Final Boss: gather the parts and pound the monster; cake makes it grow; waiting too long is no plan.
        Stage(20, Castle,
            Sprite("fire", 40, 150, 50), Sprite("fire", 472, 150, 50),
            Box(445, 262, 110, 180, Arch, 50, 5), Sprite("door", 445, 270, 170),
            Shadow(300, 420, 230), Sprite("ogre", 300, 265, 290),
            Shadow(90, 410, 100), Sprite("hero", 90, 350, 130), Sprite("sweat_droplets", 150, 280, 50),
            Sprite("question_mark", 90, 250, 50)),
        Clear(20, Castle,
            Sprite("fireworks", 410, 90, 110), Sprite("sparkles", 70, 80, 60),
            Shadow(330, 470, 260), Sprite("ogre", 340, 400, 250, 80), Sprite("dizzy", 300, 300, 80),
            Sprite("hero", 140, 270, 180), Sprite("crown", 140, 150, 80), Sprite("magic_wand", 235, 220, 80, -20)),
        Hint(20, Castle,
            Sprite("crossed_swords", 90, 110, 80), Sprite("shield", 256, 80, 80), Sprite("magic_wand", 422, 110, 80),
            Arrow(115, 155, 200, 245, 44), Arrow(256, 130, 256, 230, 44), Arrow(397, 155, 312, 245, 44),
            Shadow(256, 430, 160), Sprite("hero", 256, 340, 160)),
        Miss(28, Castle,
            Sprite("ogre", 256, 250, 480),
            Sprite("shortcake", 256, 470, 60), Sprite("hero", 60, 455, 70), Sprite("exclamation_mark", 60, 385, 40),
            Lines(20, 250, -90, 80, 2, 16), Lines(492, 250, -90, 80, 2, 16)),
        Miss(29, Castle,
            Sprite("hourglass_done", 256, 75, 80),
            Shadow(380, 430, 230), Sprite("ogre", 380, 290, 230), Sprite("face_with_tears_of_joy", 460, 150, 60),
            Shadow(130, 430, 150), Sprite("hero", 130, 355, 150, -15), Sprite("zzz", 200, 240, 80)),
    ];

    /// <summary>A tall wooden closet with two doors and brass knobs.</summary>
    private static GroupLayer Closet(float x) => Group(
        Box(x, 245, 130, 220, ClosetWood, 10, 5),
        Box(x, 245, 4, 200, Palette.Ink, 2, 0),
        Oval(x - 12, 250, 10, 10, Palette.Sun), Oval(x + 12, 250, 10, 10, Palette.Sun));

    /// <summary>
    /// A table with its legs listed first, so the top and the cloth cover their upper ends.
    /// Table(380) puts the legs at x 300 and 460 under a top reaching from 275 to 485, whose upper
    /// edge is at y 334. The birthday cake in the stage 18 opening is placed by hand at the same x,
    /// with its lower edge close to that height.
    /// </summary>
    private static GroupLayer Table(float x) => Group(
        Box(x - 80, 405, 14, 100, WoodDark, 4, 4), Box(x + 80, 405, 14, 100, WoodDark, 4, 4),
        Box(x, 345, 210, 22, Wood, 6, 4), Box(x, 368, 210, 34, Cloth, 6, 4));

    /// <summary>The counter top across the front of the kitchen.</summary>
    private static GroupLayer Counter() => Group(
        Box(256, 430, 540, 150, Wood, 0, 5),
        Box(256, 360, 540, 18, WoodDark, 0, 0));

    /// <summary>A microwave on the counter: its window, display and two dials; an open door swings out to the left.</summary>
    private static GroupLayer Microwave(float x, bool open) => Group(
        Box(x, 285, 250, 150, Steel, 16, 5),
        Box(x - 30, 285, 160, 112, Hollow, 8, 4),
        Box(x + 85, 240, 50, 22, Display, 4, 3),
        Oval(x + 85, 285, 28, 28, SteelDark, 3), Oval(x + 85, 325, 28, 28, SteelDark, 3),
        open ? Box(x - 170, 285, 40, 150, Steel, 10, 5, -12) : Group());
}
