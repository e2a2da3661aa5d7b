/*
 * Composes the pictures for stages six to ten as one fixed list, with small helper methods for the
 * props that recur. Bush, Counter, Slots and Roads each return a group that takes a single place
 * in a picture's layer list, so where the call stands decides what the prop hides. The cook is
 * listed before the counter and is cut off by it, while the bowl and the ingredients are listed
 * after it and rest on top. The helpers run while the list is being initialised, and they read
 * this class's colour fields at that moment.
 */
using AssetBuilder.Ui;
using SkiaSharp;
using static AssetBuilder.Pictures.Compose;
using static AssetBuilder.Pictures.Scenes;

namespace AssetBuilder.Pictures.Stages;

/// <summary>The pictures of stages 6 to 10 (misses 7 to 14).</summary>
internal static class StagesSixToTen
{
    /// <summary>
    /// A second name for the imported Hollow colour, copied once at initialisation and read only by
    /// Slots. That helper puts one slot at the given point and the outer two 62 to each side, 8
    /// lower and tilted outwards, following the curve of the pig's back. Slots(256, 150) gives
    /// centres at x 194, 256 and 318, with the outer pair at y 158. The three arrows of the stage 8
    /// hint end close to those points, at x 190, 256 and 322, so shifting the slots there means
    /// shifting the arrow ends as well.
    /// </summary>
    private static readonly SKColor Slot = Hollow;
    /// <summary>
    /// Colours the fumes rising from the sock in miss 9, its single use. That call gives the colour
    /// as the fifth argument of Lines, where the other Lines calls in this class have a number or
    /// stop after four. Leaving the colour out would still leave a list of plain numbers, so check
    /// which overload is chosen when editing it.
    /// </summary>
    private static readonly SKColor Green = SKColor.Parse("#6DBB3E");
    /// <summary>
    /// Lane marks in white at alpha 220 of 255, about 86 percent, so a little of the road shows
    /// through; Roads must therefore list them after the two road boxes. The road to school spans x
    /// 196 to 316, and the street's marks stop at 185 and resume at 327, which keeps the crossing
    /// clear. The two marks on the road itself start at y 380, below the street's lower edge at
    /// 340. Widening either road box means checking these gaps again.
    /// </summary>
    private static readonly SKColor Dash = SKColors.White.WithAlpha(220);

    /// <summary>
    /// Holds 23 pictures: an opening, a clear and a hint for each stage, then misses 7 to 14, with
    /// two for stages 6, 7 and 10 and one for stages 8 and 9. Built once in textual order, so Slot,
    /// Green and Dash have to be declared above it or they would be read as transparent; the helper
    /// methods can stand anywhere. Bush sizes itself from its width: the default 150 gives a height
    /// of 108, and the 300 used in miss 7 gives 216. In stage 9 each bush follows its animal, so it
    /// covers only the lower part.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        // 6 Hide and Seek: behind one bush lies a bone; the dog digs out the child for it.
        Stage(6, Park,
            Sprite("sun", 450, 65, 80), Sprite("tree", 440, 215, 200),
            Bush(95, 330), Bush(256, 330), Bush(417, 330), Sprite("eyes", 417, 305, 60),
            Shadow(150, 470, 150), Sprite("dog", 150, 425, 150), Sprite("question_mark", 70, 345, 50),
            Sprite("shoe", 430, 450, 80)),
        Clear(6, Park,
            Sprite("sun", 450, 65, 80),
            Bush(40, 330), Bush(472, 330),
            Oval(240, 410, 230, 60, Soil, 4), Sprite("child", 240, 300, 170), Sprite("red_heart", 330, 150, 60),
            Sprite("sparkles", 130, 160, 70),
            Shadow(400, 470, 140), Sprite("dog", 405, 420, 140), Sprite("bone", 380, 360, 70, 20)),
        Hint(6, Park,
            Sprite("bone", 130, 400, 100, -20), Ring(130, 400, 170),
            Bush(200, 320), Lines(290, 320, 0, 70, 3, 20),
            Shadow(410, 470, 150), Sprite("dog", 410, 420, 150),
            Arrow(190, 420, 330, 420, 60)),
        Miss(7, Park,
            Bush(256, 330, 300),
            Sprite("child", 256, 280, 200), Sprite("bone", 335, 335, 90, 30),
            Sprite("question_mark", 355, 135, 70), Sprite("sweat_droplets", 150, 170, 60),
            Shadow(90, 470, 120), Sprite("dog", 90, 430, 120, flip: true)),
        Miss(8, Park,
            Bush(100, 310),
            Sprite("child", 100, 250, 140), Sprite("anger_symbol", 170, 180, 50), Sprite("sock", 60, 350, 50, -20),
            Lines(430, 400, 0, 100), Sprite("dashing_away", 440, 440, 70),
            Shadow(300, 470, 170), Sprite("dog", 300, 410, 170), Sprite("shoe", 215, 395, 85, -15)),

        // 7 Ramen Chef: noodles, egg and fish cake make the perfect bowl; a sock knocks the customer out; the egg hits the cook.
        Stage(7, Kitchen,
            Sprite("thought_balloon", 370, 110, 140), Sprite("ramen", 370, 105, 70),
            Sprite("cook", 120, 245, 210),
            Counter(),
            Sprite("bowl", 245, 300, 110), Sprite("spaghetti", 75, 318, 80), Sprite("egg", 330, 318, 55),
            Sprite("fish_cake", 395, 318, 65), Sprite("sock", 462, 318, 65, 15)),
        Clear(7, Kitchen,
            Sprite("cook", 420, 245, 190), Sprite("heart_eyes_face", 100, 150, 110),
            Counter(),
            Sprite("ramen", 250, 250, 200), Sprite("sparkles", 250, 80, 80), Sprite("sparkles", 380, 110, 60),
            Sprite("thumbs_up", 450, 320, 70)),
        Hint(7, Kitchen,
            Counter(),
            Sprite("spaghetti", 80, 120, 90), Sprite("egg", 256, 80, 70), Sprite("fish_cake", 432, 120, 90),
            Arrow(110, 165, 215, 265, 48), Arrow(256, 125, 256, 245, 48), Arrow(402, 165, 297, 265, 48),
            Sprite("bowl", 256, 300, 130),
            Sprite("sock", 455, 300, 70, 15), Sprite("cross_mark", 455, 300, 60)),
        Miss(9, Kitchen,
            Sprite("nauseated_face", 110, 180, 130), Sprite("dizzy", 110, 80, 70),
            Counter(),
            Sprite("ramen", 320, 270, 190), Sprite("sock", 320, 190, 100, 20),
            Lines(320, 90, -90, 50, Green, 3, 26)),
        Miss(10, Kitchen,
            Sprite("cook", 256, 250, 260),
            Oval(256, 122, 140, 44, Palette.White, 4), Oval(256, 118, 48, 38, Yolk, 3),
            Sprite("egg", 175, 80, 56, -40), Sprite("collision", 335, 85, 70),
            Sprite("sweat_droplets", 370, 170, 60), Sprite("anger_symbol", 140, 190, 60),
            Counter()),

        // 8 Piggy Bank: a coin in each slot makes it smile; the hammer breaks it.
        Stage(8, LivingRoom,
            Sprite("couch", 95, 270, 170),
            Shadow(290, 360, 200), Sprite("piggy_bank", 290, 265, 210),
            Slots(290, 178),
            Sprite("coin", 70, 440, 60), Sprite("coin", 215, 462, 55, 20), Sprite("coin", 330, 438, 60, -15),
            Shadow(450, 470, 100), Sprite("hammer", 450, 430, 100, -30)),
        Clear(8, LivingRoom,
            Shadow(256, 375, 220), Sprite("piggy_bank", 256, 270, 220),
            Sprite("confetti", 256, 90, 130), Sprite("sparkles", 100, 170, 70), Sprite("sparkles", 415, 180, 70),
            Sprite("coin", 110, 430, 60), Sprite("coin", 400, 430, 60, 20)),
        Hint(8, LivingRoom,
            Shadow(256, 330, 200), Sprite("piggy_bank", 256, 235, 200), Slots(256, 150),
            Sprite("coin", 90, 440, 70), Sprite("coin", 256, 455, 70), Sprite("coin", 422, 440, 70),
            Arrow(105, 400, 190, 175, 44), Arrow(256, 415, 256, 180, 44), Arrow(407, 400, 322, 175, 44)),
        Miss(11, LivingRoom,
            Shadow(256, 385, 200), Sprite("piggy_bank", 256, 285, 200, 15), Sprite("droplet", 185, 300, 34),
            Sprite("collision", 250, 175, 130), Sprite("hammer", 370, 130, 120, -50),
            Sprite("coin", 80, 420, 50, 10), Sprite("coin", 170, 462, 45), Sprite("coin", 360, 452, 50, -20),
            Sprite("coin", 450, 400, 45), Sprite("coin", 110, 320, 40), Sprite("coin", 430, 300, 40, 30),
            Sprite("broken_heart", 85, 95, 70)),

        // 9 Lost Chicks: gather the four chicks for the hen; the fox cub brings its mother.
        Stage(9, Farm,
            Sprite("house", 440, 265, 130),
            Shadow(256, 395, 170), Sprite("hen", 256, 305, 180), Sprite("question_mark", 335, 150, 60),
            Sprite("sweat_droplets", 175, 180, 50),
            Sprite("chick", 75, 345, 72), Bush(75, 410, 130),
            Sprite("chick_front", 440, 378, 72), Bush(440, 440, 120),
            Sprite("fox", 185, 418, 72), Bush(170, 480, 110)),
        Clear(9, Farm,
            Sprite("house", 440, 265, 120),
            Shadow(256, 375, 180), Sprite("hen", 256, 265, 190, -10),
            Sprite("musical_notes", 370, 110, 80), Sprite("red_heart", 140, 110, 60),
            Sprite("chick", 85, 425, 75), Sprite("chick_front", 190, 445, 75), Sprite("chick_front", 320, 445, 75),
            Sprite("chick", 425, 425, 75, flip: true)),
        Hint(9, Farm,
            Sprite("chick", 75, 380, 65), Sprite("chick_front", 150, 360, 65), Sprite("chick_front", 90, 455, 65),
            Sprite("chick", 165, 445, 65), Ring(122, 412, 220),
            Arrow(235, 390, 320, 320, 56),
            Shadow(390, 375, 170), Sprite("hen", 390, 280, 170)),
        Miss(12, Farm,
            Shadow(340, 410, 220), Sprite("fox", 340, 275, 260), Sprite("anger_symbol", 450, 120, 70),
            Sprite("fox", 120, 430, 90),
            Sprite("hen", 110, 230, 120), Sprite("exclamation_mark", 110, 120, 50), Lines(190, 230, 0, 60)),

        // 10 Morning Commute: walk up the road to school, stopping for the cars and the digger.
        Stage(10, Town,
            Roads(), Sprite("tree", 60, 150, 100), Sprite("school", 256, 110, 150),
            Sprite("car", 410, 285, 120), Sprite("tractor", 95, 410, 130), Sprite("construction", 190, 455, 60),
            Sprite("student", 256, 440, 110)),
        Clear(10, Town,
            Sprite("tree", 60, 150, 100), Sprite("school", 256, 150, 250),
            Shadow(256, 470, 160), Sprite("student", 256, 380, 170),
            Sprite("sparkles", 110, 110, 70), Sprite("sparkles", 410, 100, 70), Sprite("bell", 420, 330, 70, 20)),
        Hint(10, Town,
            Roads(), Sprite("school", 256, 110, 150),
            Sprite("car", 410, 285, 120), Sprite("stop_sign", 420, 205, 60),
            Sprite("student", 256, 450, 100), Arrow(256, 395, 256, 200, 60)),
        Miss(13, Town,
            Roads(),
            Lines(440, 300, 0, 90), Sprite("car", 330, 300, 200),
            Sprite("collision", 215, 260, 120), Sprite("student", 140, 160, 110, -60), Sprite("dizzy", 70, 90, 60)),
        Miss(14, Town,
            Roads(),
            Lines(256, 490, 0, 380, 2, 10), Sprite("tractor", 320, 360, 220), Sprite("construction", 90, 440, 90),
            Sprite("collision", 215, 255, 100), Sprite("student", 140, 160, 110, 50), Sprite("dizzy", 70, 90, 60)),
    ];

    /// <summary>A round green bush with a lighter top.</summary>
    private static GroupLayer Bush(float x, float y, float width = 150) => Group(
        Oval(x, y, width, width * 0.72f, Leafy, 5),
        Oval(x - width * 0.12f, y - width * 0.14f, width * 0.45f, width * 0.2f, Palette.Lighter(Leafy, 0.3f)));

    /// <summary>The kitchen counter across the front of the picture.</summary>
    private static GroupLayer Counter() => Group(
        Box(256, 420, 540, 150, Wood, 0, 5),
        Box(256, 352, 540, 18, WoodDark, 0, 0));

    /// <summary>The three coin slots along the top of the piggy bank.</summary>
    private static GroupLayer Slots(float x, float y) => Group(
        Box(x - 62, y + 8, 42, 12, Slot, 6, 0, -14),
        Box(x, y, 42, 12, Slot, 6, 0),
        Box(x + 62, y + 8, 42, 12, Slot, 6, 0, 14));

    /// <summary>The road up to school and the street across it, with lane marks.</summary>
    private static GroupLayer Roads() => Group(
        Box(256, 355, 120, 340, Road, 0, 0),
        Box(256, 295, 540, 90, Road, 0, 0),
        Box(60, 295, 50, 8, Dash, 4, 0), Box(160, 295, 50, 8, Dash, 4, 0),
        Box(352, 295, 50, 8, Dash, 4, 0), Box(452, 295, 50, 8, Dash, 4, 0),
        Box(256, 400, 8, 40, Dash, 4, 0), Box(256, 480, 8, 40, Dash, 4, 0));
}
