/*
 * Validates a defence game's loaded fields and adds each fault to the caller's list, so one load
 * can report several at once. The type of the template picks the rules: a Gq_Bullet needs a hide
 * block and the blinking object, while another falling object needs the boolean that a loss sets.
 * The local Problem function is handed on to the block and seconds checks, so their faults carry
 * the same source and path.
 */
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Flow.Variables;

namespace Latchkey.Game.Minigames;

public sealed partial class BaoHuGameComponet : IDataChecked
{
    /// <summary>A room's defence is checked as it loads, so a missing block or drop point names its file, not a later loss.</summary>
    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        void Problem(string field, string detail) => problems.Add(new DataException(sourceName, jsonPath + field, detail));

        // A null template also gives false, so the rules for plain falling objects still run after
        // it is reported.
        bool gliding = ZiDan_Go is Gq_Bullet;
        if (ZiDan_Go is null)
        {
            Problem(".ZiDan_Go", "a defence game needs the falling object its pool is copied from");
        }
        else if (DaFeiJiComponent.TemplateShowsInRoom(ZiDan_Go.SceneObject, Transform))
        {
            Problem(".ZiDan_Go", "a falling object kept in the room as the template must start switched off, or it falls from the start");
        }
        ScriptBlockCheck.Check(Flowchart, "a defence game", Problem, gliding ? new[] { LoseBlock, Gq_Bullet.HideBlock } : new[] { LoseBlock });
        // Brid_Bullet sets this variable only if it finds it, so without this check a loss would
        // leave it unset silently.
        if (!gliding && Flowchart is not null && Flowchart.GetVariable<BooleanVariable>(LoseVariable) is null)
        {
            Problem(".Flowchart", $"the flowchart has no boolean variable \"{LoseVariable}\", which a loss sets");
        }
        if (gliding && sw15_fs is null)
        {
            Problem(".sw15_fs", "a gliding defence needs the object that blinks when one is blown away");
        }
        if (ShootPoint is null)
        {
            Problem(".ShootPoint", "a defence game needs its drop point");
        }
        // Equal ends pass and give a fixed x. The negated test also catches NaN.
        if (IsRandomPoint && !(shootPointXMin <= shootPointXMax))
        {
            Problem(".shootPointXMin", $"the drop range runs from {shootPointXMin} to {shootPointXMax}: the least x must not pass the greatest");
        }
        CheckSeconds(CD, ".CD", "the time between drops", Problem);
        CheckSeconds(SpeedCD, ".SpeedCD", "the time between speed-ups", Problem);
        // Zero keeps the speed constant; 0.2 multiplies it by 1.2 each time.
        if (!(SpeedRate >= 0f) || float.IsInfinity(SpeedRate))
        {
            Problem(".SpeedRate", $"the speed-up must be zero or more, not {SpeedRate}");
        }
    }

    private static void CheckSeconds(float value, string field, string what, Action<string, string> problem)
    {
        // Comparisons with NaN are false, so the negation rejects it; infinity passes the first
        // test and needs its own.
        if (!(value > 0f) || float.IsInfinity(value))
        {
            problem(field, $"{what} must be a positive number of seconds, not {value}");
        }
    }
}
