/*
 * Builds the fixed list of pictures for the first five stages, declared as data rather than
 * computed. Each entry calls Stage, Clear, Hint or Miss with a number, a scene and then its layers
 * from back to front, so a shadow comes before the figure standing on it and a later layer covers
 * an earlier one. Positions are plain numbers repeated from picture to picture, with no shared
 * layout to keep them in step. Moving an object therefore means editing its shadow, ring, arrow
 * and lines too, and often the same object in the neighbouring pictures of that stage.
 */
using AssetBuilder.Ui;
using SkiaSharp;
using static AssetBuilder.Pictures.Compose;
using static AssetBuilder.Pictures.Scenes;

namespace AssetBuilder.Pictures.Stages;

/// <summary>The pictures of stages 1 to 5 (misses 0 to 6).</summary>
internal static class StagesOneToFive
{
    /// <summary>
    /// The house wall, listed first in all five Porch pictures so that the door, window and figures
    /// land on top of it. Its box is 520 wide about x 256, running from -4 to 516, and 380 high
    /// about y 175, ending at 365; the pot and the mat, at y 355 to 445, stand at or below that
    /// edge.
    /// </summary>
    private static readonly SKColor Facade = SKColor.Parse("#EDBF94");
    /// <summary>
    /// The doormat, present only in the stage 3 opening and its hint. The opening lays it flat at y
    /// 425 and shows no key. The hint lists the key before the mat and tilts the mat by -14, so the
    /// mat overlaps the key without hiding it. Swapping those two layers would put the key on top
    /// of the mat.
    /// </summary>
    private static readonly SKColor Mat = SKColor.Parse("#C8504A");
    /// <summary>
    /// Equal in value to Mat but a separate field, so recolouring the doormat leaves the punching
    /// bag alone. The bag is 230 high in the opening, the hint and the miss of stage 4, reaching
    /// from y 105 to 335. The clear picture cuts it to 110, from 75 to 185, to show it burst.
    /// </summary>
    private static readonly SKColor Bag = SKColor.Parse("#C8504A");
    /// <summary>
    /// The two straps round a whole bag. They share the bag's x and its width of 120 and sit 70
    /// above and below its middle, at y 150 and 290 for a bag centred on 220. They must follow the
    /// bag in the list or it would cover them; the burst bag has none.
    /// </summary>
    private static readonly SKColor BagBand = SKColor.Parse("#8E3131");
    /// <summary>
    /// Spilled filling, drawn only when stage 4 is cleared: a wide heap at x 380, directly under
    /// the torn bag, with two small specks beside it. If the bag is moved, these three ovals have
    /// to move with it.
    /// </summary>
    private static readonly SKColor Sand = SKColor.Parse("#E8C98E");

    /// <summary>
    /// Filled once, when the class is initialised, and the same list is returned on later reads.
    /// Static initialisers run in the order they are written, so the colours above must stay above:
    /// a colour declared below this list would still be the default SKColor, fully transparent,
    /// when its boxes are built, and nothing would report it. The list holds 22 pictures, three for
    /// each stage plus misses 0 to 6. Miss numbers run on across stages instead of restarting, so
    /// stage 2 owns misses 1 and 2 and stage 3 owns 3 and 4.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        // 1 Wake Up!: he oversleeps; the alarm clock on him sends him running; the bucket sends him to sleep in the tub.
        Stage(1, Bedroom,
            Sprite("window", 110, 110, 130), Sprite("door", 445, 232, 240),
            Shadow(190, 400, 300), Sprite("person_in_bed", 185, 300, 300), Sprite("zzz", 290, 150, 100),
            Shadow(320, 478, 80), Sprite("alarm_clock", 320, 440, 80, 18),
            Shadow(445, 472, 100), Sprite("bucket", 445, 428, 95)),
        Clear(1, Bedroom,
            Sprite("window", 110, 110, 130), Sprite("door", 445, 232, 240),
            Shadow(150, 395, 250), Sprite("bed", 150, 330, 250),
            Sprite("alarm_clock", 120, 235, 100, -15), Lines(55, 205, -60, 40, 2, 16), Lines(185, 205, 60, 40, 2, 16),
            Lines(225, 290, 0, 90), Sprite("dashing_away", 255, 375, 70, flip: true),
            Shadow(345, 395, 150), Sprite("runner_right", 345, 285, 210), Sprite("exclamation_mark", 410, 120, 80)),
        Hint(1, Bedroom,
            Sprite("window", 90, 100, 110),
            Shadow(340, 370, 280), Sprite("person_in_bed", 340, 270, 270), Sprite("zzz", 430, 130, 80),
            Sprite("alarm_clock", 110, 425, 100, 18), Ring(110, 425, 170),
            Arrow(170, 375, 290, 285)),
        Miss(0, Bathroom,
            Oval(125, 470, 190, 34, Splash), Sprite("bucket", 95, 430, 110, 100),
            Sprite("droplet", 70, 340, 36), Sprite("droplet", 170, 380, 30),
            Shadow(290, 440, 300), Sprite("person_taking_bath", 290, 300, 300),
            Sprite("sweat_droplets", 185, 175, 80), Sprite("zzz", 400, 120, 100)),

        // 2 Banana Monkey: shake the tree for the banana; the coconut bonks him; poke him and the peel flies at you.
        Stage(2, Beach,
            Sprite("sun", 445, 70, 80), Sprite("cloud", 90, 60, 100),
            Sprite("palm_tree", 330, 200, 330), Sprite("banana", 310, 95, 64, 20),
            Shadow(175, 430, 160), Sprite("monkey", 175, 350, 170),
            Sprite("thought_balloon", 95, 180, 130), Sprite("banana", 95, 175, 60)),
        Clear(2, Beach,
            Sprite("sun", 445, 70, 80), Sprite("palm_tree", 420, 200, 300),
            Shadow(230, 445, 210), Sprite("monkey", 230, 330, 230, -8), Sprite("banana", 330, 285, 90, 20),
            Sprite("red_heart", 100, 130, 70), Sprite("musical_notes", 330, 110, 90), Sprite("sparkles", 90, 300, 60)),
        Hint(2, Beach,
            Sprite("palm_tree", 170, 200, 330), Sprite("banana", 150, 95, 74, 20), Ring(150, 95, 140),
            Shadow(400, 440, 150), Sprite("monkey", 400, 370, 150),
            Arrow(205, 150, 370, 290)),
        Miss(1, Beach,
            Sprite("palm_tree", 410, 200, 300),
            Shadow(215, 445, 190), Sprite("monkey", 215, 345, 200),
            Lines(245, 70, 90, 50, 3, 18), Sprite("coconut", 245, 140, 80, 30), Sprite("collision", 200, 215, 100),
            Sprite("dizzy", 120, 190, 80), Sprite("coconut", 330, 440, 60)),
        Miss(2, Beach,
            Sprite("palm_tree", 120, 200, 250),
            Shadow(165, 425, 130), Sprite("monkey", 165, 360, 130), Sprite("anger_symbol", 225, 290, 50),
            Lines(235, 330, -25, 90, 3, 20),
            Sprite("collision", 360, 230, 230), Sprite("banana", 350, 250, 260, -35)),

        // 3 Locked Out: the key is under the mat; knocking brings a huge dog; the pot smashes and the neighbour shouts.
        Stage(3, Porch,
            Box(256, 175, 520, 380, Facade, 0, 0), Sprite("window", 390, 130, 110),
            Sprite("door", 160, 240, 240), Sprite("locked", 185, 255, 50),
            Shadow(295, 372, 100), Sprite("person_standing", 295, 252, 240), Sprite("question_mark", 300, 95, 64),
            Box(395, 425, 140, 34, Mat, 8, 4), Shadow(470, 410, 90), Sprite("potted_plant", 470, 355, 110)),
        Clear(3, Porch,
            Box(256, 175, 520, 380, Facade, 0, 0), Sprite("window", 390, 130, 110),
            Sprite("door", 160, 240, 240), Sprite("old_key", 190, 255, 64, -45), Sprite("unlocked", 160, 70, 80),
            Sprite("sparkles", 250, 110, 70),
            Shadow(320, 372, 100), Sprite("person_standing", 320, 252, 240), Sprite("red_heart", 370, 110, 70)),
        Hint(3, Porch,
            Box(256, 175, 520, 380, Facade, 0, 0),
            Sprite("door", 120, 240, 240), Sprite("locked", 145, 255, 50),
            Sprite("old_key", 360, 445, 80, 30), Box(390, 405, 150, 34, Mat, 8, 4, -14), Ring(360, 445, 150),
            Arrow(320, 400, 170, 280)),
        Miss(3, Porch,
            Box(256, 175, 520, 380, Facade, 0, 0),
            Box(160, 240, 150, 240, Hollow, 6, 5), Burst(175, 240, 150, Shout),
            Sprite("dog", 180, 260, 290, flip: true),
            Shadow(425, 375, 90), Sprite("person_standing", 425, 285, 170, 12), Sprite("exclamation_mark", 415, 150, 70),
            Sprite("sweat_droplets", 475, 185, 60)),
        Miss(4, Porch,
            Box(256, 175, 520, 380, Facade, 0, 0),
            Sprite("door", 140, 240, 240), Sprite("collision", 150, 215, 150),
            Oval(200, 400, 130, 26, Soil), Sprite("potted_plant", 230, 392, 100, 80),
            Sprite("window", 395, 150, 160), Sprite("old_man", 395, 160, 110), Sprite("anger_symbol", 450, 95, 60),
            Lines(305, 150, 180, 50, 3, 20), Sprite("anger_bubble", 330, 60, 100, flip: true)),

        // 4 Sandbag: twenty punches before the timer ends burst the bag; if time runs out, the boxer faints.
        Stage(4, Gym,
            Sprite("stopwatch", 250, 85, 90),
            Box(375, 50, 8, 70, SteelDark, 2, 0), Shadow(375, 405, 140),
            Box(375, 220, 120, 230, Bag, 50, 6), Box(375, 150, 120, 14, BagBand, 4, 0), Box(375, 290, 120, 14, BagBand, 4, 0),
            Sprite("person", 140, 270, 170), Sprite("boxing_glove", 225, 275, 90, 90)),
        Clear(4, Gym,
            Sprite("hundred_points", 250, 85, 110),
            Box(380, 50, 8, 70, SteelDark, 2, 0), Box(380, 130, 120, 110, Bag, 30, 6), Sprite("collision", 380, 240, 210),
            Oval(380, 420, 210, 50, Sand, 4), Oval(330, 380, 18, 14, Sand), Oval(440, 370, 16, 12, Sand),
            Sprite("person", 140, 275, 170), Sprite("boxing_glove", 70, 170, 80, -20), Sprite("boxing_glove", 215, 170, 80, 20, true),
            Sprite("sparkles", 70, 80, 60)),
        Hint(4, Gym,
            Sprite("stopwatch", 100, 90, 90),
            Box(330, 50, 8, 70, SteelDark, 2, 0), Box(330, 220, 120, 230, Bag, 50, 6),
            Box(330, 150, 120, 14, BagBand, 4, 0), Box(330, 290, 120, 14, BagBand, 4, 0),
            Sprite("hit_burst", 270, 160, 80), Sprite("hit_burst", 400, 250, 70), Sprite("hit_burst", 300, 300, 60),
            Sprite("boxing_glove", 90, 300, 100, 90), Arrow(150, 300, 255, 250, 60),
            Sprite("index_pointing_up", 430, 420, 110, -20)),
        Miss(5, Gym,
            Sprite("hourglass_done", 250, 85, 90),
            Box(385, 50, 8, 70, SteelDark, 2, 0), Shadow(385, 405, 140),
            Box(385, 220, 120, 230, Bag, 50, 6), Box(385, 150, 120, 14, BagBand, 4, 0), Box(385, 290, 120, 14, BagBand, 4, 0),
            Shadow(170, 455, 170), Sprite("knocked_out_face", 170, 400, 140, -30), Sprite("dizzy", 140, 300, 90),
            Sprite("boxing_glove", 280, 445, 80, 100)),

        // 5 Crooked Picture: two taps turn the painting the right way up; the hammer drops it on the guard.
        Stage(5, Gallery,
            Sprite("framed_picture", 250, 165, 190, 180), Sprite("question_mark", 380, 90, 70),
            Shadow(400, 372, 140), Sprite("guard", 400, 290, 170),
            Shadow(120, 450, 90), Sprite("hammer", 120, 430, 90, -30)),
        Clear(5, Gallery,
            Sprite("framed_picture", 250, 165, 190), Sprite("sparkles", 375, 80, 80), Sprite("sparkles", 120, 240, 60),
            Shadow(400, 372, 140), Sprite("guard", 400, 290, 170), Sprite("thumbs_up", 295, 330, 80)),
        Hint(5, Gallery,
            Sprite("framed_picture", 130, 180, 150, 180), Ring(130, 180, 210),
            Arrow(215, 180, 305, 180, 55),
            Sprite("framed_picture", 390, 180, 150), Sprite("sparkles", 465, 105, 50),
            Sprite("index_pointing_up", 150, 350, 110)),
        Miss(6, Gallery,
            Oval(256, 62, 12, 12, Palette.Ink),
            Shadow(256, 440, 200), Sprite("guard", 256, 320, 220), Sprite("framed_picture", 256, 215, 190, 8),
            Sprite("dizzy", 256, 90, 100), Sprite("collision", 345, 150, 80),
            Shadow(110, 455, 90), Sprite("hammer", 110, 435, 90, -30)),
    ];
}
