global using Quillmor.Client;
global using Quillmor.Engine;
global using Quillmor.Pilot;
