global using Gameplay.Entities;
global using Gameplay.Streams;
global using Navigation;
global using UI.Views.Entities;
