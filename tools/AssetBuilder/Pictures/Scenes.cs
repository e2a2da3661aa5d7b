/*
 * Keeps the prop colours and backdrops in static fields that are built once and then shared by the
 * pictures naming them. A backdrop's settings are fixed when it is created and the size comes in
 * with each Paint call, so one instance can serve several pictures, even while PictureStep paints
 * them in parallel. Changing a value here changes all the pictures that use it. A new Horizon also
 * moves the floor line under props whose positions are fixed pixels, so those pictures need
 * another look.
 */
using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>The backdrops and prop colours the pictures share, so that a stage's pictures look like one place.</summary>
internal static class Scenes
{
    // Props drawn from shapes.
    public static readonly SKColor Wood = SKColor.Parse("#B9784A");
    /// <summary>
    /// Goes with Wood: the tables and benches of stages 14 and 15 use it for the legs under a
    /// lighter top.
    /// </summary>
    public static readonly SKColor WoodDark = SKColor.Parse("#8A5533");
    public static readonly SKColor Steel = SKColor.Parse("#B8C4CF");
    public static readonly SKColor SteelDark = SKColor.Parse("#6F7E8C");
    public static readonly SKColor Hollow = SKColor.Parse("#3A2E3F");
    public static readonly SKColor Leafy = SKColor.Parse("#58B556");
    public static readonly SKColor LeafyDark = SKColor.Parse("#3C8F43");
    public static readonly SKColor Soil = SKColor.Parse("#9A6A45");
    public static readonly SKColor Road = SKColor.Parse("#8D8F98");
    public static readonly SKColor Splash = SKColor.Parse("#7CCBF2");
    public static readonly SKColor Yolk = SKColor.Parse("#FFC21A");
    /// <summary>
    /// Alpha 120 of 255 lets a bit more than half of what lies beneath show through, so its place
    /// in the layer order matters.
    /// </summary>
    public static readonly SKColor Beam = SKColor.Parse("#FFE98A").WithAlpha(120);
    public static readonly SKColor Shout = Palette.SunLight;
    public static readonly SKColor Scratch = Palette.Tomato;
    public static readonly SKColor Shade = SKColor.Parse("#2B2033");

    // Places.
    public static readonly Backdrop Bedroom = new RoomBackdrop(SKColor.Parse("#F7E2C4"), SKColor.Parse("#D9A066"));
    public static readonly Backdrop Bathroom = new RoomBackdrop(SKColor.Parse("#CDEBF5"), SKColor.Parse("#9FC7D6"));
    public static readonly Backdrop Beach = new OutdoorBackdrop(SKColor.Parse("#5BC0F0"), SKColor.Parse("#F2D49B"));
    public static readonly Backdrop Porch = new OutdoorBackdrop(SKColor.Parse("#7FCBF2"), SKColor.Parse("#C9C0AE")) { Horizon = 0.7f };
    public static readonly Backdrop Gym = new RoomBackdrop(SKColor.Parse("#CFD8E6"), SKColor.Parse("#5E8FC2"));
    public static readonly Backdrop Gallery = new RoomBackdrop(SKColor.Parse("#E9C9A8"), SKColor.Parse("#A7744E"));
    public static readonly Backdrop Park = new OutdoorBackdrop(SKColor.Parse("#7FD0F5"), SKColor.Parse("#8FCB5E"));
    public static readonly Backdrop Kitchen = new RoomBackdrop(SKColor.Parse("#DDF1E4"), SKColor.Parse("#C98F5F"));
    public static readonly Backdrop LivingRoom = new RoomBackdrop(SKColor.Parse("#FCE3C8"), SKColor.Parse("#C7895A"));
    public static readonly Backdrop Farm = new OutdoorBackdrop(SKColor.Parse("#86D3F5"), SKColor.Parse("#A9D06A"));
    /// <summary>
    /// The horizon lies at 0.36 * 512, about y 184, instead of the default 0.66 (about y 338),
    /// which gives the ground nearly two thirds of the picture.
    /// </summary>
    public static readonly Backdrop Town = new OutdoorBackdrop(SKColor.Parse("#7CCBF2"), SKColor.Parse("#9ACB6A")) { Horizon = 0.36f };
    public static readonly Backdrop Nursery = new RoomBackdrop(SKColor.Parse("#FAD9E4"), SKColor.Parse("#D7A57C"));
    /// <summary>
    /// The default room horizon of 0.68 puts the skirting board at about y 342 to 354, so the lifts
    /// of stage 12, whose frame ends at y 355, cover it.
    /// </summary>
    public static readonly Backdrop Lobby = new RoomBackdrop(SKColor.Parse("#D9DEE8"), SKColor.Parse("#9AA3B5"));
    public static readonly Backdrop Street = new OutdoorBackdrop(SKColor.Parse("#6DC3F2"), SKColor.Parse("#C7C3BB"));
    public static readonly Backdrop Station = new RoomBackdrop(SKColor.Parse("#E4E9D9"), SKColor.Parse("#A9ADB3"));
    public static readonly Backdrop Pond = new WaterBackdrop(SKColor.Parse("#7FCDF4"), SKColor.Parse("#3C9BD6")) { Horizon = 0.36f, Bank = 0.2f };
    public static readonly Backdrop HauntedRoom = new RoomBackdrop(SKColor.Parse("#4A4070"), SKColor.Parse("#3A3150"));
    public static readonly Backdrop Party = new RoomBackdrop(SKColor.Parse("#E8DDFB"), SKColor.Parse("#D6A36F"));
    public static readonly Backdrop Castle = new RoomBackdrop(SKColor.Parse("#8C8AA8"), SKColor.Parse("#5E5874"));

    // Cards for the key idea and the big moments.
    public static readonly Backdrop HintGlow = new GlowBackdrop(SKColor.Parse("#FFF8DC"), SKColor.Parse("#FFD98A"));
    public static readonly Backdrop Hooray = new GlowBackdrop(SKColor.Parse("#FFF3B0"), SKColor.Parse("#FFB347")) { Rays = 14 };
    /// <summary>
    /// Sixteen rays make wedges of 11.25 degrees, a little narrower than those of Hooray.
    /// </summary>
    public static readonly Backdrop Blast = new GlowBackdrop(SKColor.Parse("#FFF1A8"), SKColor.Parse("#FF7A45")) { Rays = 16 };
}
