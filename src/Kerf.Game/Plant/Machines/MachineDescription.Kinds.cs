/*
 * Lists the machine models and the machine kinds as two enums with implicit numbering, so a
 * member's place in its list is its value.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineDescription
{
    /// <summary>The model codes. Each ends in its own number, which is what a save holds.</summary>
    public enum TypeOfMachine
    {
        /// <summary>
        /// None takes 0, which is what makes LP1 equal 1 and so on up to DS30 at 30. Inserting,
        /// removing or reordering a code would shift the ones after it, and numbers already saved
        /// would then mean other models. A new code belongs at the end.
        /// </summary>
        None,
        LP1, KO2, SG3, FR4, DP5, RP6, OS7, KP8, MP9, FS10, TS11, SS12, SH13, PS14, LS15,
        TC16, FC17, PC18, FA19, PP20, OB21, LZ22, PD23, VP24, PH25, PK26, GO27, SP28, CR29, DS30,
    }

    /// <summary>
    /// The label key cannot be worked out from the value: Planer is 3 with LBLW0005, and
    /// DiskSawmill is 4 with LBLW0064. Each member therefore carries its own key, and a new one
    /// needs its attribute too.
    /// </summary>
    public enum KindOfMachine
    {
        [EnumDisplayTxt("LBLY0136")] None,
        [EnumDisplayTxt("LBLW0001")] BandSawmill,
        [EnumDisplayTxt("LBLW0003")] TrimmingMachine,
        [EnumDisplayTxt("LBLW0005")] Planer,
        [EnumDisplayTxt("LBLW0064")] DiskSawmill,
        [EnumDisplayTxt("LBLW0006")] FormatCuttingMachine,
        [EnumDisplayTxt("LBLW0065")] FrameSawmill,
        [EnumDisplayTxt("LBLW0066")] CylinderMachine,
        [EnumDisplayTxt("LBLW0067")] KruglopalochnyMachine,
        [EnumDisplayTxt("LBLW0068")] MultisawMachine,
        [EnumDisplayTxt("LBLW0069")] MillingMachine,
        [EnumDisplayTxt("LBLW0070")] Lathe,
        [EnumDisplayTxt("LBLW0071")] DrillingMachine,
        [EnumDisplayTxt("LBLW0072")] GrindingMachine,
        [EnumDisplayTxt("LBLW0073")] FillerMachine,
        [EnumDisplayTxt("LBLW0074")] BandSaw,
        [EnumDisplayTxt("LBLW0075")] CNCLathe,
        [EnumDisplayTxt("LBLW0076")] CNCMillingMachine,
        [EnumDisplayTxt("LBLW0077")] SawCenter,
        [EnumDisplayTxt("LBLW0078")] FiveAxisMachine,
        [EnumDisplayTxt("LBLW0079")] ParquetProduction,
        [EnumDisplayTxt("LBLW0080")] EdgeBandingMachine,
        [EnumDisplayTxt("LBLW0081")] LaserMachine,
        [EnumDisplayTxt("LBLW0082")] DoorProduction,
        [EnumDisplayTxt("LBLW0083")] VacuumMress,
        [EnumDisplayTxt("LBLW0084")] CNCAdditiveMachine,
        [EnumDisplayTxt("LBLW0085")] BoxProduction,
        [EnumDisplayTxt("LBLW0086")] Guillotine,
        [EnumDisplayTxt("LBLW0087")] VeneerProduction,
        [EnumDisplayTxt("LBLW0088")] BowlCuttingMachine,
        [EnumDisplayTxt("LBLW0089")] HouseProduction,
    }
}
