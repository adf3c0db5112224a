/*
 * Maps each country's name to a function that paints its flag on a Flag it is given. Building the
 * table paints nothing; a design runs only when a caller looks it up and invokes it. Each design
 * first covers the whole cloth with Rows, Columns, Stripes or a full-size Union, then adds
 * charges, and later calls paint over earlier ones. Reordering a chain therefore changes the
 * picture. Coordinates are those of the 30 by 20 cloth, with y growing downwards from the top of
 * the hoist. The colours come mainly from Dyes, so a change there reaches many flags at once.
 */
using static Kerf.Art.Heraldry.Dyes;

namespace Kerf.Art.Heraldry;

/// <summary>
/// Every flag as stripes and simple charges. China's follows its official construction, which uses this same 30 by 20 grid.
/// </summary>
static class FlagTable
{
    /// <summary>
    /// The centres of the four small stars, given as x, y pairs: (10, 2), (12, 4), (12, 7) and (10,
    /// 9). China's design walks them by index with a fixed count of 4, so a fifth point would be
    /// ignored and a missing one would throw when the flag is painted. Each star is turned to aim
    /// at the large one's centre, (5, 5). For the first, the direction is atan2(3, -5), about 149
    /// degrees, and StarFacing adds 90 because an unturned star points up, which gives 239.
    /// </summary>
    static readonly Vector2[] ChinasSmallStars = Shapes.Polygon(10, 2, 12, 4, 12, 7, 10, 9);

    /// <summary>
    /// Keys are case-sensitive, and looking up an unknown one with the indexer throws. A key
    /// entered twice raises no error: the later design silently replaces the earlier. Repeated
    /// colours widen a stripe, so Rows(Lemon, Lemon, Navy, Scarlet) makes the top half yellow.
    /// Inside Each, designs call f again, which works because every Flag method returns the same
    /// Flag. Loops often pack a grid into one index: the USA counts 99 cells, 11 to a row, and
    /// gives odd ones radius 0, which leaves 50 stars in rows of 6 and 5.
    /// </summary>
    public static readonly Dictionary<string, Action<Flag>> Designs = new()
    {
        ["Albania"] = f => f.Rows(Scarlet).Eagle(Sable, 6.5f, twoHeads: true),
        ["Algeria"] = f => f.Columns(Forest, Snow).Moon(Scarlet, 5).Star(Scarlet, 2.4f, 17),
        ["Angola"] = f => f.Rows(Scarlet, Sable).Moon(Lemon, 4.5f, degrees: 215).Star(Lemon, 1.7f, 14, 8).Lines("M12 10l7 5", Lemon, 1),
        ["Anguilla"] = f => f.Rows(Navy).Union().Arms(Snow, Saffron, 22.5f, 11, 4),
        ["AntiguaAndBarbuda"] = f => f.Rows(Sable).Sun(Lemon, 6, 15, 8, 16).Box(0, 8, 30, 4, Royal).Box(0, 12, 30, 8, Snow)
            .Shape("M0 0L15 20 30 0V20H0z", Scarlet),
        ["Argentina"] = f => f.Rows(Azure, Snow, Azure).Sun(Lemon, 2.9f),
        ["Armenia"] = f => f.Rows(Scarlet, Royal, Saffron),
        ["Australia"] = f => f.Rows(Navy).Union().Star(Snow, 3, 7.5f, 15, 7).Stars(Snow, 1.3f, 22.5f, 3.5f, 19, 9, 26, 7.5f, 22.5f, 16.5f)
            .Star(Snow, 0.7f, 24, 11),
        ["Austria"] = f => f.Rows(Scarlet, Snow, Scarlet),
        ["Azerbaijan"] = f => f.Rows(Aqua, Scarlet, Emerald).Moon(Snow, 2.8f, 14).Star(Snow, 1.6f, 17.5f, 10, 8),
        ["Bahamas"] = f => f.Rows(Aqua, Lemon, Aqua).Wedge(13, Sable),
        ["Bahrain"] = f => f.Rows(Scarlet).Serrated(5),
        ["Bangladesh"] = f => f.Rows(Forest).Disc(Scarlet, 6, 13.5f),
        ["Barbados"] = f => f.Columns(Navy, Lemon, Navy).Lines("M15 5.5V15M12 6q0 6 3 5.5q3 .5 3-5.5", Sable, 1),
        ["Belarus"] = f => f.Rows(Scarlet, Scarlet, Emerald).Box(0, 0, 4, 20, Snow).Each(5, i => f.Star(Scarlet, 1.8f, 2, 2 + i * 4, 4)),
        ["Belgium"] = f => f.Columns(Sable, Lemon, Scarlet),
        ["Belize"] = f => f.Rows(Scarlet).Band(16, Navy).Disc(Snow, 6.3f).Ring(Emerald, 5.2f).Arms(Azure, Umber, size: 2.4f),
        ["Benin"] = f => f.Rows(Lemon, Scarlet).Box(0, 0, 12, 20, Emerald),
        ["Bermuda"] = f => f.Rows(Scarlet).Union().Arms(Snow, Emerald, 22.5f, 11, 4),
        ["Bhutan"] = f => f.Rows(Lemon).Shape("M0 20L30 0V20z", Saffron).Lines("M8 15q3 0 3.5-3t3.5-1.5 3-3 4-2", Snow, 2),
        ["Bolivia"] = f => f.Rows(Scarlet, Lemon, Forest),
        ["BosniaAndHerzegovina"] = f => f.Rows(Navy).Shape("M8 0H25V20z", Lemon)
            .Each(8, i => f.Star(Snow, 1.3f, 4.8f + i * 2.3f, 0.6f + i * 2.7f)),
        ["Botswana"] = f => f.Rows(Azure).Band(7, Snow).Band(4.6f, Sable),
        ["Brazil"] = f => f.Rows(Emerald).Shape("M2.5 10L15 1.8 27.5 10 15 18.2z", Lemon).Disc(Navy, 5)
            .Lines("M10.7 8.6Q15.5 8 19.4 11.3", Snow, 0.9f).Stars(Snow, 0.5f, 13, 12, 16, 13, 17, 7.7f),
        ["BritishVirginIslands"] = f => f.Rows(Navy).Union().Arms(Forest, Lemon, 22.5f, 11, 4),
        ["BruneiDarussalam"] = f => f.Rows(Lemon).Shape("M0 2L30 11v4L0 6z", Snow).Shape("M0 6L30 15v3.5L0 9.5z", Sable)
            .Moon(Scarlet, 4, degrees: -90).Lines("M15 5v7", Scarlet, 1),
        ["Bulgaria"] = f => f.Rows(Snow, Emerald, Scarlet),
        ["BurkinaFaso"] = f => f.Rows(Scarlet, Emerald).Star(Lemon, 3.4f),
        ["Cambodia"] = f => f.Rows(Navy, Scarlet, Scarlet, Navy)
            .Shape("M8.5 14l1.5-3 1.2-3.5 1.2 3h1.2L15 5.8l1.4 4.7h1.2l1.2-3L20 11l1.5 3z", Snow),
        ["Cameroon"] = f => f.Columns(Forest, Scarlet, Lemon).Star(Lemon, 3),
        ["Canada"] = f => f.Columns(Scarlet, Snow, Snow, Scarlet)
            .Shape("M15 3l1.4 2.6 1.4-.6-.7 4 2-1.6.4 1.2 1.8-.3-.7 2.3.8.5-3.4 2.7.3 1.3-3-.4"
                + "V18h-.6v-3.3l-3 .4.3-1.3-3.4-2.7.8-.5-.7-2.3 1.8.3.4-1.2 2 1.6-.7-4 1.4.6z", Scarlet),
        ["CapeVerde"] = f => f.Rows(Navy).Box(0, 10, 30, 5, Snow).Box(0, 11.7f, 30, 1.6f, Scarlet).StarRing(Lemon, 10, 5, 1, 11, 12.5f),
        ["CaymanIslands"] = f => f.Rows(Navy).Union().Arms(Scarlet, Azure, 22.5f, 11, 4),
        ["Chad"] = f => f.Columns(Hex(0x002050), Lemon, Scarlet),
        ["Chile"] = f => f.Rows(Snow, Scarlet).Box(0, 0, 10, 10, Royal).Star(Snow, 2.7f, 5, 5),
        ["China"] = f => f.Rows(Hex(0xEE1C25)).Star(Hex(0xFFFF00), 3, 5, 5)
            .Each(4, i => f.StarFacing(Hex(0xFFFF00), 1, ChinasSmallStars[i].X, ChinasSmallStars[i].Y, new(5, 5))),
        ["Colombia"] = f => f.Rows(Lemon, Lemon, Navy, Scarlet),
        ["CostaRica"] = f => f.Rows(Navy, Snow, Scarlet, Scarlet, Snow, Navy),
        ["Croatia"] = f => f.Rows(Scarlet, Snow, Navy).Box(11.5f, 5.5f, 7, 8, Snow)
            .Each(13, i => f.Box(12 + 2 * i % 5 * 1.2f, 6 + 2 * i / 5 * 1.5f, 1.2f, 1.5f, Scarlet)).Box(11.5f, 3.8f, 7, 1.7f, Azure),
        ["Cyprus"] = f => f.Rows(Snow).Shape("M8 9l4-2 5-.2 6-3-4 4.5.5 1.7-6 2.5-4.5-1z", Saffron)
            .Lines("M10 14q2 2 4.5 2.3M20 14q-2 2-4.5 2.3", Forest, 1),
        ["CzechRepublic"] = f => f.Rows(Snow, Scarlet).Wedge(15, Navy),
        ["Denmark"] = f => f.Rows(Scarlet).Cross(Snow, 3),
        ["Dominica"] = f => f.Rows(Forest).Cross(Lemon, 1.5f, 13.5f).Band(4.5f, Lemon).Box(0, 10, 30, 2.25f, Snow)
            .Box(15, 0, 2.25f, 20, Snow).Cross(Sable, 1.5f, 15).Disc(Scarlet, 5).StarRing(Emerald, 10, 4, 0.7f).Disc(Maroon, 1.8f),
        ["DominicanRepublic"] = f => f.Rows(Navy, Scarlet).Box(15, 0, 15, 10, Scarlet).Box(15, 10, 15, 10, Navy).Cross(Snow, 4, 15)
            .Arms(Royal, Emerald, size: 1.4f),
        ["Ecuador"] = f => f.Rows(Lemon, Lemon, Navy, Scarlet).Eagle(Sable, 2.8f, 15, 7.5f).Arms(Azure, Brass, 15, 10.5f, 2.4f),
        ["Egypt"] = f => f.Rows(Scarlet, Snow, Sable).Eagle(Brass, 2.8f),
        ["ElSalvador"] = f => f.Rows(Navy, Snow, Navy).Ring(Emerald, 2.4f, width: 0.6f).Shape("M15 8.2l1.7 2.9h-3.4z", Lemon),
        ["Estonia"] = f => f.Rows(Royal, Sable, Snow),
        ["FederatedStatesOfMicronesia"] = f => f.Rows(Azure).Stars(Snow, 2, 15, 4.5f, 15, 15.5f, 9.5f, 10, 20.5f, 10),
        ["Fiji"] = f => f.Rows(Azure).Union().Arms(Snow, Scarlet, 22.5f, 11, 4),
        ["Finland"] = f => f.Rows(Snow).Cross(Navy, 5),
        ["France"] = f => f.Columns(Navy, Snow, Scarlet),
        ["Gambia"] = f => f.Rows(Scarlet, Forest).Band(6.7f, Snow).Band(4.4f, Navy),
        ["Germany"] = f => f.Rows(Sable, Scarlet, Lemon),
        ["Ghana"] = f => f.Rows(Scarlet, Lemon, Forest).Star(Sable, 3.5f, 15, 10.3f),
        ["Greece"] = f => f.Stripes(9, Royal, Snow).Box(0, 0, 11.1f, 11.1f, Royal).Box(4.45f, 0, 2.2f, 11.1f, Snow)
            .Box(0, 4.45f, 11.1f, 2.2f, Snow),
        ["Grenada"] = f => f.Rows(Scarlet).Box(3, 3, 24, 14, Lemon).Shape("M3 3L27 17V3L3 17z", Forest).Disc(Scarlet, 2.8f)
            .Star(Lemon, 2.4f).Stars(Lemon, 1, 9, 1.5f, 15, 1.5f, 21, 1.5f, 9, 18.5f, 15, 18.5f, 21, 18.5f),
        ["Guatemala"] = f => f.Columns(Azure, Snow, Azure).Ring(Emerald, 2.8f).Disc(Lemon, 1.2f),
        ["GuineaBissau"] = f => f.Rows(Lemon, Emerald).Box(0, 0, 10, 20, Scarlet).Star(Sable, 3.3f, 5),
        ["Guyana"] = f => f.Rows(Emerald).Wedge(30, Snow).Shape("M0 1L27 10 0 19z", Lemon).Wedge(15, Sable)
            .Shape("M0 1.2L13 10 0 18.8z", Scarlet),
        ["Honduras"] = f => f.Rows(Aqua, Snow, Aqua).Stars(Aqua, 1.1f, 15, 10, 10.5f, 8.4f, 10.5f, 11.6f, 19.5f, 8.4f, 19.5f, 11.6f),
        ["HongKong"] = f => f.Rows(Scarlet).Blossom(Snow, 6),
        ["Hungary"] = f => f.Rows(Scarlet, Snow, Forest),
        ["Iceland"] = f => f.Rows(Royal).Cross(Snow, 4.5f).Cross(Scarlet, 2.3f),
        ["India"] = f => f.Rows(Saffron, Snow, Emerald).Ring(Navy, 2.7f, width: 0.4f).Star(Navy, 2.6f, points: 12),
        ["Indonesia"] = f => f.Rows(Scarlet, Snow),
        ["Ireland"] = f => f.Columns(Emerald, Snow, Saffron),
        ["Israel"] = f => f.Rows(Snow).Band(16, Royal).Band(10, Snow).Lines("M15 6.2l3.3 5.7h-6.6zM15 13.8l3.3-5.7h-6.6z", Royal, 0.7f),
        ["Italy"] = f => f.Columns(Emerald, Snow, Scarlet),
        ["Jamaica"] = f => f.Rows(Emerald).Shape("M0 0L30 20V0L0 20z", Sable).Saltire(Lemon, 3.2f),
        ["Japan"] = f => f.Rows(Snow).Disc(Scarlet, 6),
        ["Jordan"] = f => f.Rows(Sable, Snow, Forest).Wedge(15, Scarlet).Star(Snow, 1.7f, 5, 10, 7),
        ["Kazakhstan"] = f => f.Rows(Aqua).Sun(Lemon, 4.2f, 16, 8.5f, 24).Moon(Lemon, 5.5f, 16, 10.5f, -90)
            .Each(5, i => f.Star(Lemon, 1.7f, 2.5f, 2.8f + i * 3.6f, 4)),
        ["Kenya"] = f => f.Rows(Sable, Forest).Band(8, Snow).Band(6, Scarlet).Lines("M11.5 3.5l7 13M18.5 3.5l-7 13", Snow, 0.5f)
            .Shape("M15 4q5.5 6 0 12q-5.5-6 0-12", Sable).Shape("M15 4q3 6 0 12q-3-6 0-12", Scarlet).Disc(Snow, 0.8f),
        ["Kuwait"] = f => f.Rows(Emerald, Snow, Scarlet).Shape("M0 0L7.5 6.67v6.66L0 20z", Sable),
        ["Kyrgyzstan"] = f => f.Rows(Scarlet).Sun(Lemon, 6, rays: 24).Ring(Scarlet, 2.8f, width: 0.5f)
            .Lines("M13 8.5q3 .5 4 3.3M17 8.5q-3 .5-4 3.3", Scarlet, 0.5f),
        ["Laos"] = f => f.Rows(Scarlet, Navy, Navy, Scarlet).Disc(Snow, 4),
        ["Latvia"] = f => f.Rows(Maroon).Band(4, Snow),
        ["Lebanon"] = f => f.Rows(Scarlet, Snow, Snow, Scarlet)
            .Shape("M15 5.3l2.5 3h-1l3 2.5h-1.5l2.5 2.4h-4.7v1.5h-1.6v-1.5H9.5l2.5-2.4h-1.5l3-2.5h-1z", Emerald),
        ["Liberia"] = f => f.Stripes(11, Scarlet, Snow).Box(0, 0, 9.1f, 9.1f, Navy).Star(Snow, 3, 4.55f, 4.7f),
        ["Lithuania"] = f => f.Rows(Lemon, Forest, Scarlet),
        ["Luxembourg"] = f => f.Rows(Scarlet, Snow, Azure),
        ["Macao"] = f => f.Rows(Forest).StarRing(Lemon, 5, 6, 1, 15, 10, 0.36f)
            .Shape("M15 6.5q2.5 2.5 1 5q2-2.5 4.5-2q-1 4-5.5 3.5q-4.5.5-5.5-3.5q2.5-.5 4.5 2q-1.5-2.5 1-5", Snow)
            .Lines("M10.5 14.5h9M12.5 16h5", Snow, 0.6f),
        ["Madagascar"] = f => f.Rows(Scarlet, Emerald).Box(0, 0, 10, 20, Snow),
        ["Malawi"] = f => f.Rows(Sable).Sun(Scarlet, 5.5f, 15, 6.7f, 24).Box(0, 6.67f, 30, 7, Scarlet).Box(0, 13.33f, 30, 7, Emerald),
        ["Malaysia"] = f => f.Stripes(14, Scarlet, Snow).Box(0, 0, 15, 11.4f, Navy).Moon(Lemon, 4, 6, 5.7f).Star(Lemon, 3, 10.5f, 5.7f, 14),
        ["Mali"] = f => f.Columns(Emerald, Lemon, Scarlet),
        ["Malta"] = f => f.Columns(Snow, Scarlet).Lines("M4 2v4M2 4h4", Steel, 1.3f),
        ["Mauritania"] = f => f.Rows(Scarlet).Band(13, Emerald).Moon(Lemon, 5, 15, 9.5f, -90).Star(Lemon, 2, 15, 7.8f),
        ["Mauritius"] = f => f.Rows(Scarlet, Navy, Lemon, Emerald),
        ["Mexico"] = f => f.Columns(Forest, Snow, Scarlet).Eagle(Umber, 2.6f, 15, 9.5f).Lines("M11.8 11q3.2 4.5 6.4 0", Emerald, 0.7f),
        ["Mongolia"] = f => f.Columns(Scarlet, Royal, Scarlet).Star(Lemon, 1.1f, 5, 3.5f).Disc(Lemon, 1.2f, 5, 6)
            .Disc(Lemon, 1.3f, 5, 12.5f).Lines("M2.6 9v7M7.4 9v7M4 9.3h2M4 15.7h2", Lemon, 0.9f),
        ["Montserrat"] = f => f.Rows(Navy).Union().Arms(Azure, Umber, 22.5f, 11, 4),
        ["Mozambique"] = f => f.Rows(Forest, Lemon).Band(7.6f, Snow).Band(6, Sable).Wedge(13, Scarlet).Star(Lemon, 3.4f, 4.6f),
        ["Namibia"] = f => f.Rows(Navy).Shape("M0 20L30 0V20z", Emerald).Rising(Snow, 7).Rising(Scarlet, 5).Sun(Lemon, 3.2f, 5.5f, 5),
        ["Nepal"] = f => f.Rows(Snow).Lines("M8 1L22 10H13l9 9H8z", Navy, 1.4f).Shape("M8 1L22 10H13l9 9H8z", Scarlet)
            .Moon(Snow, 1.8f, 11.5f, 7, -90).Sun(Snow, 2.4f, 11.7f, 15),
        ["Netherlands"] = f => f.Rows(Scarlet, Snow, Navy),
        ["NewZealand"] = f => f.Rows(Navy).Union().Stars(Snow, 1.8f, 22.5f, 4, 19, 9, 26, 8, 22.5f, 16)
            .Stars(Scarlet, 1.1f, 22.5f, 4, 19, 9, 26, 8, 22.5f, 16),
        ["Nicaragua"] = f => f.Rows(Royal, Snow, Royal).Ring(Brass, 2.6f, width: 0.4f).Shape("M15 8.2l1.8 3h-3.6z", Aqua),
        ["Niger"] = f => f.Rows(Saffron, Snow, Emerald).Disc(Saffron, 2.7f),
        ["Nigeria"] = f => f.Columns(Emerald, Snow, Emerald),
        ["Norway"] = f => f.Rows(Scarlet).Cross(Snow, 5).Cross(Navy, 2.5f),
        ["Oman"] = f => f.Rows(Snow, Scarlet, Emerald).Box(0, 0, 8, 20, Scarlet).Lines("M2 2l4 4M6 2L2 6M4 1.5v4", Snow, 0.6f),
        ["Pakistan"] = f => f.Rows(Forest).Box(0, 0, 7.5f, 20, Snow).Moon(Snow, 5.5f, 18.5f, 10, -40).Star(Snow, 2, 21, 7.8f),
        ["Palau"] = f => f.Rows(Azure).Disc(Lemon, 6, 13.5f),
        ["Panama"] = f => f.Rows(Snow).Box(15, 0, 15, 10, Scarlet).Box(0, 10, 15, 10, Navy).Star(Navy, 2.7f, 7.5f, 5)
            .Star(Scarlet, 2.7f, 22.5f, 15),
        ["PapuaNewGuinea"] = f => f.Rows(Sable).Shape("M0 0H30V20z", Scarlet).Eagle(Lemon, 3.6f, 22, 6.5f)
            .Stars(Snow, 1.1f, 7, 8.5f, 3.5f, 12, 10.5f, 12, 7, 17.5f),
        ["Paraguay"] = f => f.Rows(Scarlet, Snow, Royal).Ring(Forest, 2.3f, width: 0.5f).Star(Lemon, 1.3f),
        ["Peru"] = f => f.Columns(Scarlet, Snow, Scarlet),
        ["Philippines"] = f => f.Rows(Royal, Scarlet).Wedge(15, Snow).Sun(Lemon, 3.2f, 5.2f, 10, 8)
            .Stars(Lemon, 1, 1.7f, 3, 1.7f, 17, 12, 10),
        ["Poland"] = f => f.Rows(Snow, Scarlet),
        ["Portugal"] = f => f.Columns(Forest, Forest, Scarlet, Scarlet, Scarlet).Ring(Lemon, 4, 12, 10, 1.3f)
            .Arms(Scarlet, Snow, 12, 10, 2.6f),
        ["Qatar"] = f => f.Rows(Maroon).Serrated(9),
        ["RepublicOfCongo"] = f => f.Rows(Lemon).Shape("M0 0H20L0 20z", Emerald).Shape("M30 0V20H10z", Scarlet),
        ["RepublicOfMacedonia"] = f => f.Rows(Scarlet).Shape("M0 0H4.5L25.5 20H30L0 0M30 0H25.5L4.5 20H0z", Lemon)
            .Shape("M0 8L30 12V8L0 12zM13.5 0l3 20h-3l3-20z", Lemon).Disc(Scarlet, 3.6f).Disc(Lemon, 2.9f),
        ["RepublicOfMoldova"] = f => f.Columns(Royal, Lemon, Scarlet).Eagle(Umber, 4).Arms(Scarlet, Royal, size: 1.4f),
        ["Romania"] = f => f.Columns(Navy, Lemon, Scarlet),
        ["Russia"] = f => f.Rows(Snow, Royal, Scarlet),
        ["SaintKittsAndNevis"] = f => f.Rows(Emerald).Shape("M0 20L30 0V20z", Scarlet).Rising(Lemon, 8.5f).Rising(Sable, 6.2f)
            .Stars(Snow, 2.3f, 10, 13.3f, 20, 6.7f),
        ["SaoTomeAndPrincipe"] = f => f.Rows(Emerald).Band(8.6f, Lemon).Wedge(9, Scarlet).Stars(Sable, 2.6f, 15, 10, 23, 10),
        ["SaudiArabia"] = f => f.Rows(Forest).Box(7, 5.5f, 16, 4, Snow.WithAlpha(0.85f))
            .Each(7, i => f.Box(8.3f + i * 2.1f, 5.4f, 1, 2.4f + i % 2 * 0.7f, Forest)).Lines("M8 14H22M20 13v2", Snow, 0.7f),
        ["Senegal"] = f => f.Columns(Emerald, Lemon, Scarlet).Star(Emerald, 3.3f),
        ["Serbia"] = f => f.Rows(Scarlet, Navy, Snow).Arms(Scarlet, Scarlet, 10.5f, 9.5f, 4).Eagle(Snow, 3, 10.5f, 9.5f, true)
            .Box(8.5f, 3, 4, 2, Brass),
        ["Seychelles"] = f => f.Rows(Forest).Shape("M0 20V0H30V13.3z", Snow).Shape("M0 20V0H30V6.7z", Scarlet).Shape("M0 20V0H20z", Lemon)
            .Shape("M0 20V0H10z", Navy),
        ["SierraLeone"] = f => f.Rows(Emerald, Snow, Royal),
        ["Singapore"] = f => f.Rows(Scarlet, Snow).Moon(Snow, 3.6f, 6, 5).StarRing(Snow, 5, 1.9f, 0.75f, 8.5f, 5),
        ["Slovakia"] = f => f.Rows(Snow, Royal, Scarlet).Shape("M5.5 4.5h9V11q0 3-4.5 5q-4.5-2-4.5-5z", Snow)
            .Shape("M6 5h8v6q0 2.7-4 4.4Q6 13.7 6 11z", Scarlet).Lines("M10 6.3v6M8.5 7.8h3M7.8 9.8h4.4", Snow, 0.8f)
            .Disc(Royal, 1.9f, 10, 13.3f),
        ["Slovenia"] = f => f.Rows(Snow, Royal, Scarlet).Arms(Royal, Snow, 7.5f, 6.5f, 2.6f),
        ["SolomonIslands"] = f => f.Rows(Royal).Shape("M0 20L30 0V20z", Forest).Rising(Lemon, 1.8f)
            .Stars(Snow, 1.4f, 3, 2.5f, 10, 2.5f, 6.5f, 5.5f, 3, 8.5f, 10, 8.5f),
        ["SouthAfrica"] = f => f.Rows(Scarlet, Navy).Lines("M0 0L14 10H30M0 20L14 10", Snow, 6.6f)
            .Lines("M0 0L14 10H30M0 20L14 10", Forest, 4).Shape("M0 2.5L10.5 10 0 17.5z", Lemon).Shape("M0 4L8.4 10 0 16z", Sable),
        ["SouthKorea"] = f => f.Rows(Snow).Disc(Royal, 5)
            .Shape("M10.84 7.23A5 5 0 0 1 19.16 12.77A2.5 2.5 0 0 0 15 10A2.5 2.5 0 0 1 10.84 7.23z", Scarlet).Trigram(214, 0)
            .Trigram(326, 5).Trigram(34, 7).Trigram(146, 2),
        ["Spain"] = f => f.Rows(Scarlet, Lemon, Lemon, Scarlet).Arms(Scarlet, Snow, 9, 10, 2.6f),
        ["SriLanka"] = f => f.Rows(Lemon).Box(1.3f, 1.3f, 3.7f, 17.4f, Forest).Box(5, 1.3f, 3.7f, 17.4f, Saffron)
            .Box(10, 1.3f, 18.7f, 17.4f, Maroon).Lines("M16 8v3.5h7V15M16.5 15v-3M23 11q3-2 .5-4M13.5 5v5.5H16", Lemon, 1.5f)
            .Disc(Lemon, 2, 17, 7.5f),
        ["StLucia"] = f => f.Rows(Azure).Shape("M15 2l6.5 15.5h-13z", Snow).Shape("M15 4.5l5.5 13h-11z", Sable)
            .Shape("M15 10l6.5 7.5h-13z", Lemon),
        ["StVincentAndTheGrenadines"] = f => f.Columns(Royal, Lemon, Lemon, Emerald)
            .Shape("M12.5 5.5l2 3.5-2 3.5-2-3.5zM17.5 5.5l2 3.5-2 3.5-2-3.5zM15 10l2 3.5-2 3.5-2-3.5z", Emerald),
        ["Suriname"] = f => f.Rows(Forest).Band(12, Snow).Band(8, Scarlet).Star(Lemon, 3.8f, 15, 10.3f),
        ["Swaziland"] = f => f.Rows(Royal).Band(12.5f, Lemon).Band(10, Maroon).Lines("M6 7.5H24", Lemon, 0.4f)
            .Shape("M8 10.5q7-6 14 0q-7 6-14 0", Snow).Shape("M8 10.5q3.5-3 7-3v6q-3.5 0-7-3", Sable),
        ["Sweden"] = f => f.Rows(Royal).Cross(Lemon, 4),
        ["Switzerland"] = f => f.Rows(Scarlet).Box(13, 4, 4, 12, Snow).Box(9, 8, 12, 4, Snow),
        ["Taiwan"] = f => f.Rows(Scarlet).Box(0, 0, 15, 10, Navy).Star(Snow, 3.75f, 7.5f, 5, 12).Disc(Navy, 2.1f, 7.5f, 5)
            .Disc(Snow, 1.85f, 7.5f, 5),
        ["Tajikistan"] = f => f.Rows(Scarlet, Forest).Band(8.6f, Snow).StarRing(Brass, 7, 3.4f, 0.65f, 15, 11, 0.5f)
            .Shape("M13 12.5l-.3-2.3 1.3.8 1-1.7 1 1.7 1.3-.8-.3 2.3z", Brass),
        ["Thailand"] = f => f.Rows(Scarlet, Snow, Navy, Navy, Snow, Scarlet),
        ["TrinidadAndTobago"] = f => f.Rows(Scarlet).Lines("M2-3L28 23", Snow, 7.5f).Lines("M2-3L28 23", Sable, 5.2f),
        ["Tunisia"] = f => f.Rows(Scarlet).Disc(Snow, 5).Moon(Scarlet, 3.8f).Star(Scarlet, 2.1f, 16.2f),
        ["Turkey"] = f => f.Rows(Scarlet).Moon(Snow, 5, 11).StarFacing(Snow, 2.5f, 17.5f, 10, new(0, 10)),
        ["Turkmenistan"] = f => f.Rows(Forest).Box(4, 0, 5, 20, Maroon).Each(5, i => f.Star(Saffron, 1.6f, 6.5f, 2.4f + i * 3.8f, 8))
            .Moon(Snow, 3, 15, 5.5f, 215).Stars(Snow, 0.6f, 12, 3, 14, 3, 13, 4.5f, 12, 6, 14.5f, 5),
        ["TurksAndCaicos"] = f => f.Rows(Navy).Union().Arms(Lemon, Scarlet, 22.5f, 11, 4),
        ["Uganda"] = f => f.Rows(Sable, Lemon, Scarlet, Sable, Lemon, Scarlet).Disc(Snow, 3.3f)
            .Lines("M14.3 8v1.5l2 1.2M15 10.5v2", Muted, 0.9f),
        ["Ukraine"] = f => f.Rows(Royal, Lemon),
        ["UnitedArabEmirates"] = f => f.Rows(Emerald, Snow, Sable).Box(0, 0, 8, 20, Scarlet),
        ["UnitedKingdom"] = f => f.Union(1),
        ["UnitedRepublicOfTanzania"] = f => f.Rows(Emerald).Shape("M0 20L30 0V20z", Aqua).Rising(Lemon, 7.5f).Rising(Sable, 5.2f),
        ["Uruguay"] = f => f.Stripes(9, Snow, Royal).Box(0, 0, 11.1f, 11.1f, Snow).Sun(Lemon, 4.2f, 5.5f, 5.5f, 16),
        ["USA"] = f => f.Stripes(13, Scarlet, Snow).Box(0, 0, 13, 10.77f, Navy)
            .Each(99, i => f.Star(Snow, i % 2 == 0 ? 0.5f : 0, 1.1f + i % 11 * 1.08f, 1.1f + i / 11 * 1.07f)),
        ["Uzbekistan"] = f => f.Rows(Aqua, Emerald).Band(7.2f, Scarlet).Band(6.4f, Snow).Moon(Snow, 2.3f, 4.5f, 3.2f)
            .Each(8, i => f.Star(Snow, 0.6f, 8 + i % 4 * 1.9f, 2.2f + i / 4 * 2)),
        ["Venezuela"] = f => f.Rows(Lemon, Navy, Scarlet).StarRing(Snow, 8, 5, 0.75f, 15, 13, 0.42f),
        ["Vietnam"] = f => f.Rows(Scarlet).Star(Lemon, 6),
        ["Yemen"] = f => f.Rows(Scarlet, Snow, Sable),
        ["Zimbabwe"] = f => f.Rows(Emerald, Lemon, Scarlet, Sable, Scarlet, Lemon, Emerald).Wedge(13.5f, Sable).Wedge(12.5f, Snow)
            .Star(Scarlet, 3.2f, 4.5f).Disc(Lemon, 1.2f, 4.5f),
    };
}
