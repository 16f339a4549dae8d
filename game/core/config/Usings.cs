global using Brindlewick.Comp;
global using Orvanto;
