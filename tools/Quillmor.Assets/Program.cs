/*
 * Builds a command line with three commands, which draw sprites, synthesise sounds or make a
 * contact sheet, and returns the exit code of the one that runs. The content folder and the family
 * names are worked out before the arguments are parsed: the names limit what the family arguments
 * accept, and the folder is captured by each command's action.
 */
using System.CommandLine;
using Quillmor.Assets;
using Quillmor.Assets.Sound;
using Quillmor.Core;

string content = ContentFolder.Locate();
string[] names = [.. Family.All.Select(family => family.Name)];

var families = new Argument<string[]>("family") { Description = "The families to draw; all of them if none is named." };
var art = new Command("art", "Draws the sprites into content/art.") { families.AcceptOnlyFromAmong(names) };
art.SetAction(line =>
{
    // Without arguments the value has no elements, so the pattern fails and the loop runs over all
    // names.
    foreach (string name in line.GetValue(families) is { Length: > 0 } chosen ? chosen : names)
        Console.WriteLine($"{name}: {Family.Named(name).Save(Path.Combine(content, "art"))} sprites");
});

var sounds = new Command("sounds", "Synthesises the music and effects into content/sounds.");
sounds.SetAction(_ => Console.WriteLine($"{Sounds.Save(Path.Combine(content, "sounds"))} sounds"));

var shown = new Argument<string>("family");
var file = new Argument<string>("file.png");
var cell = new Option<int>("--cell") { Description = "The size of each picture in pixels.", DefaultValueFactory = _ => 150 };
var sheet = new Command("sheet", "Makes a labelled contact sheet of a family.") { shown.AcceptOnlyFromAmong(names), file, cell };
sheet.SetAction(line =>
    ContactSheet.Save(Family.Named(line.GetRequiredValue(shown)), line.GetRequiredValue(file), line.GetValue(cell), content));

return new RootCommand("Makes the game's art and sound.") { art, sounds, sheet }.Parse(args).Invoke();
