using Hearthwall.Playtest.Driving;

var run = new GameRun();
run.Logged += e => Console.WriteLine(e.Text);
run.EnterLevel();
run.FoundTown();
run.Wait(30);
Console.WriteLine($"{run.Game.GetRes(ResType.Wood)} {run.Game.GetRes(ResType.Food)} {run.Game.GetRes(ResType.Stone)} {run.Errors.Count}");
