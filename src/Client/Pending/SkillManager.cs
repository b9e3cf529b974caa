namespace Vantorel.Client.Pending;

public class SkillManager
{
    public static SkillManager? instance => null;

    public void addData(JsonList row) { }
}
