namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class PlayerBattleResultTests : ClientTest
{
    public enum Steps
    {
        None,
        ResultEffect,
        Wait,
        GetItem,
        PointEffect,
        End,
    }

    /// <summary>A won result with a step of its own that ends when its work says so, and no gains.</summary>
    sealed class Result() : PlayerBattleResult<Steps>(Steps.ResultEffect, Steps.GetItem, Steps.PointEffect, Steps.End)
    {
        public readonly List<Steps> Entered = [];
        public int Leaves;

        protected override void init()
        {
            (m_bWin, m_ResultImgObj) = (true, new Node("banner"));
            set_Next();
        }

        protected override Steps Next(Steps step) =>
            step switch
            {
                Steps.None => Steps.ResultEffect,
                Steps.ResultEffect => Steps.Wait,
                Steps.Wait => Steps.GetItem,
                Steps.GetItem => Steps.PointEffect,
                _ => Steps.End,
            };

        protected override void OnStep(Steps step) => Entered.Add(step);

        protected override bool EndsByItself(Steps step) => step == Steps.Wait;

        protected override void LeaveByOk() => Leaves++;

        public void Ok() => TouchOkBtn();

        public void WorkDone() => set_Next();
    }

    [Fact]
    public void The_steps_run_in_the_screen_s_order_and_OK_acts_only_once_they_have()
    {
        var result = new Node("result").Add(new Result());
        result.BringIn();
        Assert.Equal(Steps.ResultEffect, result.Step);

        // A won banner stands 1.5 s; OK and the back key do nothing meanwhile, and the key is kept.
        result.Ok();
        Assert.False(result.Check_BackKeyEvent());
        Host.Run(1.4f);
        Assert.Equal(Steps.ResultEffect, result.Step);
        Host.Run(0.2f);
        Assert.Equal(Steps.Wait, result.Step);

        // A step that ends by itself outlasts any time until its work is done.
        Host.Run(5);
        Assert.Equal(Steps.Wait, result.Step);
        result.Ok();
        Assert.Equal(0, result.Leaves);
        result.WorkDone();

        // No gains to show: the reveal ends on its first frame, and the points pass at once.
        Host.Step();
        Assert.Equal(Steps.End, result.Step);
        Assert.Equal([Steps.ResultEffect, Steps.Wait, Steps.GetItem, Steps.End], result.Entered);

        result.Ok();
        Assert.False(result.Check_BackKeyEvent());
        Assert.Equal(2, result.Leaves);
    }
}
