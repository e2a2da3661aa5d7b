/*
 * Describes the pictures of five stages as data: an entry gives a stage or miss number, a backdrop
 * from Scenes and the layers to lay over it. Nothing is drawn here; PictureCatalog joins the list
 * to those of the other stages, SpriteShelf loads the sprites it names, and PicturePainter walks
 * the layers. The private helpers build props from several shapes as one GroupLayer, so a prop
 * looks the same in a stage's different pictures and can be moved by its x. Positions are pixels
 * on the 512 square, with y growing downwards.
 */
using AssetBuilder.Ui;
using SkiaSharp;
using static AssetBuilder.Pictures.Compose;
using static AssetBuilder.Pictures.Scenes;

namespace AssetBuilder.Pictures.Stages;

/// <summary>The pictures of stages 11 to 15 (misses 15 to 20).</summary>
internal static class StagesElevenToFifteen
{
    /// <summary>
    /// Static initialisers run from top to bottom, and All reads these colours while it is being
    /// built, so they have to stay above it. Below it they would still hold the default SKColor,
    /// whose alpha is 0, and the shapes would get a transparent fill.
    /// </summary>
    private static readonly SKColor CribWhite = SKColor.Parse("#FFF7F0");
    /// <summary>
    /// Painted before the sleeping face and the crib in stage 11's clear picture, so both lie over
    /// it.
    /// </summary>
    private static readonly SKColor Pillow = SKColor.Parse("#BFE3F7");
    /// <summary>
    /// Shared by ClosedLift and OpenLift, so the doors keep their colour when they slide apart.
    /// </summary>
    private static readonly SKColor DoorSteel = SKColor.Parse("#D5DDE5");
    /// <summary>
    /// The cabin of the clear and hint pictures; miss 17 passes Splash to OpenLift instead, which
    /// floods it.
    /// </summary>
    private static readonly SKColor CabinLight = SKColor.Parse("#FFE9B0");
    private static readonly SKColor Machine = SKColor.Parse("#E5484D");
    /// <summary>
    /// Serves both the vending machine's window and the pane behind the train in stage 15.
    /// </summary>
    private static readonly SKColor Glass = SKColor.Parse("#D8F1FF");
    private static readonly SKColor Flap = SKColor.Parse("#F2545B");
    private static readonly SKColor Reader = SKColor.Parse("#5BB8F0");
    /// <summary>
    /// Laid over the middle of the phone sprite as an 88 by 124 box, so that the cat drawn next
    /// stands on plain white.
    /// </summary>
    private static readonly SKColor Screen = SKColors.White;

    /// <summary>
    /// Argument order is paint order: the crib follows the baby so that its bars cover it, and a
    /// shadow precedes the sprite standing on it. Miss numbers count across the game, not per
    /// stage: stage 11 holds misses 15 and 16, and stages 12 to 15 hold one each, 17 to 20. That
    /// makes 21 pictures, four per stage and one more for stage 11. A sprite named here needs its
    /// PNG in the sprites folder, or SpriteShelf.Load throws before any picture is painted.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        // 11 Quiet, Please: calm the baby before mother is back; time running out or a drum means chaos.
        Stage(11, Nursery,
            Sprite("window", 90, 100, 110), Sprite("hourglass", 420, 90, 80),
            Sprite("baby", 230, 250, 150), Crib(230, 340),
            Sprite("droplet", 165, 270, 30, 20), Sprite("droplet", 295, 270, 30, -20),
            Lines(110, 210, -150, 50, 3, 18), Lines(350, 210, -30, 50, 3, 18),
            Shadow(90, 455, 80), Sprite("baby_bottle", 90, 425, 70, -20), Shadow(420, 470, 90), Sprite("drum", 420, 440, 80)),
        Clear(11, Nursery,
            Sprite("window", 90, 100, 110),
            Oval(210, 285, 150, 60, Pillow, 4), Sprite("sleeping_face", 210, 260, 120), Sprite("zzz", 300, 170, 70),
            Crib(210, 340), Sprite("baby_bottle", 300, 300, 60, 30),
            Sprite("mother", 420, 255, 160), Sprite("red_heart", 420, 130, 60)),
        Hint(11, Nursery,
            Sprite("hourglass", 420, 90, 80),
            Sprite("baby", 300, 250, 150), Crib(300, 340),
            Sprite("droplet", 235, 270, 30, 20), Sprite("droplet", 365, 270, 30, -20),
            Sprite("baby_bottle", 90, 420, 90, -20), Ring(90, 420, 150), Arrow(140, 380, 240, 300, 56)),
        Miss(15, Nursery,
            Sprite("hourglass_done", 256, 75, 70), Sprite("door", 440, 232, 240),
            Sprite("mother", 395, 265, 190), Sprite("anger_symbol", 470, 150, 60), Sprite("exclamation_mark", 320, 120, 70),
            Sprite("loudly_crying_face", 140, 280, 130),
            Sprite("teddy_bear", 90, 440, 80, 160), Sprite("drum", 250, 450, 80, 40), Sprite("baby_bottle", 330, 470, 60, 100)),
        Miss(16, Nursery,
            Sprite("baby", 256, 215, 170), Shadow(256, 455, 180), Sprite("drum", 256, 370, 170),
            Sprite("musical_notes", 100, 130, 80), Sprite("musical_notes", 410, 120, 80, 10, true),
            Sprite("collision", 385, 320, 70), Sprite("collision", 130, 330, 60),
            Lines(70, 400, 180, 50, 3, 20), Lines(445, 410, 0, 50, 3, 20)),

        // 12 Elevator: the right button sends the camera up and opens the doors for the briefcase; the call bell floods it.
        Stage(12, Lobby,
            ClosedLift(330), Sprite("up_arrow", 330, 60, 50),
            Box(462, 235, 36, 70, SteelDark, 8, 4), Oval(462, 235, 20, 20, Palette.Sun, 3),
            Shadow(120, 352, 140), Sprite("office_worker", 120, 265, 170),
            Shadow(200, 425, 80), Sprite("briefcase", 200, 395, 80)),
        Clear(12, Lobby,
            OpenLift(290, CabinLight), Sprite("up_arrow", 290, 60, 50),
            Sprite("office_worker", 290, 260, 170), Sprite("briefcase", 350, 315, 80),
            Sprite("sparkles", 120, 140, 70), Sprite("thumbs_up", 450, 300, 80)),
        Hint(12, Lobby,
            OpenLift(360, CabinLight), Sprite("office_worker", 360, 260, 160),
            Shadow(100, 425, 100), Sprite("briefcase", 100, 390, 100), Ring(100, 390, 160),
            Arrow(150, 350, 290, 280, 60)),
        Miss(17, Lobby,
            OpenLift(270, Splash), Sprite("bell", 460, 90, 70, 20),
            Oval(256, 450, 520, 80, Splash), Sprite("water_wave", 270, 310, 250),
            Sprite("tropical_fish", 220, 170, 70, -15), Sprite("fish", 330, 140, 60, 20, true),
            Sprite("office_worker", 440, 310, 140, 10), Sprite("sweat_droplets", 470, 210, 60), Sprite("droplet", 390, 230, 30)),

        // 13 Vending Machine: the big button drops a can for the runner; the cat shakes it and sprays everyone.
        Stage(13, Street,
            Sprite("sun", 70, 60, 80),
            VendingMachine(350), Shadow(130, 375, 140), Sprite("runner_right", 130, 275, 200), Sprite("sweat_droplets", 55, 175, 56),
            Shadow(470, 445, 80), Sprite("cat", 470, 410, 85)),
        Clear(13, Street,
            Sprite("sun", 70, 60, 80), VendingMachine(390),
            Shadow(180, 375, 150), Sprite("runner_right", 180, 270, 210), Sprite("juice_box", 250, 215, 70, 20),
            Sprite("sparkles", 90, 150, 70), Sprite("red_heart", 260, 110, 56)),
        Hint(13, Street,
            VendingMachine(330), Ring(410, 200, 90), Sprite("pointing_left", 470, 200, 70),
            Shadow(90, 370, 100), Sprite("runner_right", 90, 300, 140),
            Arrow(290, 355, 150, 300, 50)),
        Miss(18, Street,
            VendingMachine(400),
            Shadow(256, 460, 160), Sprite("cat", 256, 390, 160), Sprite("juice_box", 256, 270, 80, 30),
            Lines(200, 280, -60, 40, 2, 14), Lines(312, 260, 60, 40, 2, 14),
            Sprite("droplet", 150, 150, 50, -40), Sprite("droplet", 220, 95, 44, -15), Sprite("droplet", 320, 100, 44, 20),
            Sprite("droplet", 380, 160, 50, 45), Sprite("sweat_droplets", 256, 180, 80),
            Sprite("runner", 80, 300, 150), Sprite("droplet", 60, 200, 34), Sprite("droplet", 120, 230, 30)),

        // 14 Cat Photo: the photo app's filter makes the grumpy cat hop; the real cat on the sofa scratches.
        Stage(14, LivingRoom,
            Table(140), Sprite("mobile_phone", 140, 265, 160), Box(140, 258, 88, 124, Screen, 10, 0), Sprite("pouting_cat", 140, 258, 80),
            Sprite("couch", 380, 290, 240), Sprite("cat", 385, 250, 120), Sprite("zzz", 460, 160, 64)),
        Clear(14, LivingRoom,
            AppPanel(), Sprite("grinning_cat", 256, 205, 190), Lines(256, 330, 0, 110, 2, 14),
            Oval(256, 385, 90, 44, Palette.Sun, 4), Sprite("sparkles", 256, 385, 34),
            Sprite("sparkles", 120, 100, 60), Sprite("sparkles", 395, 110, 60)),
        Hint(14, LivingRoom,
            AppPanel(), Sprite("pouting_cat", 256, 205, 170),
            Oval(256, 385, 90, 44, Palette.Sun, 4), Sprite("sparkles", 256, 385, 34), Ring(256, 385, 120),
            Sprite("index_pointing_up", 330, 455, 90, -20)),
        Miss(19, LivingRoom,
            Sprite("couch", 256, 310, 320), Sprite("pouting_cat", 256, 240, 200), Sprite("anger_symbol", 370, 120, 70),
            Lines(256, 256, -55, 380, Scratch, 3, 44, 14)),

        // 15 Ticket Gate: the ticket from under the bench opens the gate; without it the guard blows his whistle.
        Stage(15, Station,
            Box(410, 120, 170, 120, Glass, 10, 5), Sprite("train", 410, 125, 100), Sprite("station", 80, 85, 80),
            Gate(256, false), Shadow(445, 372, 120), Sprite("police_officer", 445, 290, 160),
            Bench(95), Sprite("ticket", 95, 438, 60, -10)),
        Clear(15, Station,
            Box(410, 120, 170, 120, Glass, 10, 5), Sprite("train", 410, 125, 100),
            Gate(256, true), Shadow(256, 375, 110), Sprite("walker_right", 256, 280, 200), Sprite("ticket", 320, 225, 56, -20),
            Sprite("sparkles", 150, 150, 60), Sprite("police_officer", 445, 290, 150), Sprite("thumbs_up", 395, 340, 60)),
        Hint(15, Station,
            Gate(320, false), Bench(110), Sprite("ticket", 110, 438, 70, -10), Ring(110, 438, 130),
            Arrow(150, 400, 245, 275, 52)),
        Miss(20, Station,
            Gate(256, false),
            Shadow(340, 372, 150), Sprite("police_officer", 340, 270, 210), Sprite("postal_horn", 250, 235, 80, -20, true),
            Sprite("musical_note", 170, 150, 60), Lines(190, 230, 180, 60, 3, 22),
            Shadow(80, 372, 80), Sprite("person_standing", 80, 290, 160, -8), Sprite("exclamation_mark", 80, 160, 60),
            Sprite("sweat_droplets", 130, 200, 50)),
    ];

    /// <summary>The front of a baby's crib: a white rail with bars.</summary>
    private static GroupLayer Crib(float x, float y) => Group(
        Box(x, y + 40, 250, 80, CribWhite, 14, 5),
        Box(x, y - 30, 250, 16, CribWhite, 8, 5),
        Box(x - 80, y + 5, 10, 60, CribWhite, 4, 4), Box(x - 40, y + 5, 10, 60, CribWhite, 4, 4),
        Box(x, y + 5, 10, 60, CribWhite, 4, 4), Box(x + 40, y + 5, 10, 60, CribWhite, 4, 4), Box(x + 80, y + 5, 10, 60, CribWhite, 4, 4));

    /// <summary>
    /// Two 90 wide doors centred 47 to either side leave a 4 pixel seam: at x 330 they cover 238 to
    /// 328 and 332 to 422. The frame has the same size and height as in OpenLift, so the lift does
    /// not jump between pictures; here it ends at x 435, just short of the button panel that starts
    /// at 444.
    /// </summary>
    private static GroupLayer ClosedLift(float x) => Group(
        Box(x, 225, 210, 260, Steel, 8, 5),
        Box(x - 47, 235, 90, 236, DoorSteel, 4, 4), Box(x + 47, 235, 90, 236, DoorSteel, 4, 4));

    /// <summary>The lift with its doors slid open on a lit (or flooded) cabin.</summary>
    private static GroupLayer OpenLift(float x, SKColor cabin) => Group(
        Box(x, 225, 210, 260, Steel, 8, 5),
        Box(x, 235, 186, 236, cabin, 4, 4),
        Box(x - 84, 235, 18, 236, DoorSteel, 4, 4), Box(x + 84, 235, 18, 236, DoorSteel, 4, 4));

    /// <summary>
    /// The window, the middle drink of each row and the slot share the line x - 20, which leaves
    /// the right side free for the round button at x + 60. The body has to come first and the
    /// window before the drinks, or they would be hidden. The body reaches 90 pixels to each side
    /// and down to y 370, close to the runner's shadow at 375.
    /// </summary>
    private static GroupLayer VendingMachine(float x) => Group(
        Box(x, 230, 180, 280, Machine, 16, 5),
        Box(x - 20, 175, 110, 130, Glass, 8, 4),
        Sprite("juice_box", x - 48, 145, 38), Sprite("juice_box", x - 20, 145, 38), Sprite("juice_box", x + 8, 145, 38),
        Sprite("cup_with_straw", x - 48, 205, 40), Sprite("cup_with_straw", x - 20, 205, 40), Sprite("cup_with_straw", x + 8, 205, 40),
        Oval(x + 60, 200, 38, 38, Palette.Sun, 4),
        Box(x - 20, 320, 110, 30, Hollow, 6, 3));

    /// <summary>
    /// The legs come first so that the top covers their upper ends. The top's upper edge is at y
    /// 345, where the phone of stage 14 stands: 265 plus half of its 160.
    /// </summary>
    private static GroupLayer Table(float x) => Group(
        Box(x - 70, 400, 14, 90, WoodDark, 4, 4), Box(x + 70, 400, 14, 90, WoodDark, 4, 4),
        Box(x, 355, 210, 20, Wood, 6, 4));

    /// <summary>The photo app opened over the room: a white card with a dark edge.</summary>
    private static GroupLayer AppPanel() => Group(
        Box(256, 250, 330, 380, Palette.White, 30, 6),
        Box(256, 205, 280, 230, Palette.SkyLight, 16, 3));

    /// <summary>
    /// The posts stay put and only the flaps change. Closed, they reach from the posts to 17 pixels
    /// either side of x; open, they shrink to 12 wide strips against the posts and leave 88 pixels
    /// free, so at x 256 the way is clear from 212 to 300 for the walker. The blue reader sits only
    /// on the left post.
    /// </summary>
    private static GroupLayer Gate(float x, bool open) => Group(
        Box(x - 86, 305, 60, 120, Steel, 10, 5), Box(x + 86, 305, 60, 120, Steel, 10, 5),
        Box(x - 86, 252, 36, 12, Reader, 4, 3),
        open ? Box(x - 50, 285, 12, 40, Flap, 4, 4) : Box(x - 38, 290, 42, 30, Flap, 8, 4),
        open ? Box(x + 50, 285, 12, 40, Flap, 4, 4) : Box(x + 38, 290, 42, 30, Flap, 8, 4));

    /// <summary>
    /// The seat's lower edge is at y 402, and the ticket, centred at y 438 and 60 or 70 in size,
    /// fits below it between the legs. Its position is set in the pictures, so moving the bench
    /// means moving the ticket, ring and arrow too.
    /// </summary>
    private static GroupLayer Bench(float x) => Group(
        Box(x - 60, 420, 12, 60, WoodDark, 4, 4), Box(x + 60, 420, 12, 60, WoodDark, 4, 4),
        Box(x, 392, 170, 20, Wood, 6, 4));
}
