Lit
